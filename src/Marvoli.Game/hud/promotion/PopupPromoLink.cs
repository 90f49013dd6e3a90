namespace Marvoli.Game;

/// <summary>Lists our other games, and rewards the first visit to each.</summary>
[UIPath("UI/Popup/PopupPromoLink")]
public sealed partial class PopupPromoLink : UIBase
{
    public const int GemReward = 50;

    private const int GameCount = 4;

    private readonly bool[] rewarded = new bool[GameCount];

    /// <summary>The link that was opened last.</summary>
    public string link { get; private set; } = "";

    public void Set()
    {
        foreach (var (game, offer) in Games.Index())
            (offer.RewardBtn.Active, offer.PlayBtn.Active) = (!rewarded[game], rewarded[game]);
    }

    protected override void OnCreate()
    {
        foreach (var (game, offer) in Games.Index())
        {
            rewarded[game] = PromoVisits.IsRewarded(game);
            offer.RewardBtn.OnClick(() => OnClickBtn(game));
            offer.PlayBtn.OnClick(() => OnClickBtn(game));
        }
    }

    private void OnClickBtn(int game)
    {
        link = PlatformServices.Current.Settings.PromoLinks.ElementAtOrDefault(game) ?? "";
        ProjectUtility.OpenLink(link);
        if (!rewarded[game])
        {
            rewarded[game] = true;
            var grant = Sys.Owed.Owe(() => PromoVisits.Reward(game, GemReward));
            ProjectUtility.PlayGoodsEffect(Screen.Center, (int)Config.RewardType.Currency, (int)Config.CurrencyID.Cash, GemReward,
                OnEnd: grant.Pay, reward: false);
        }
        Set();
    }
}

namespace Marvoli.Game;

/// <summary>Lists our other games, and rewards the first visit to each.</summary>
[UIPath("UI/Popup/PopupPromoLink")]
public sealed partial class PopupPromoLink : UIBase
{
    public const int GemReward = 50;

    private const int GameCount = 4;

    private readonly bool[] rewarded = new bool[GameCount];

    /// <summary>Whether any game has a link to visit; without one the kiosk is not offered.</summary>
    public static bool HasGames => Enumerable.Range(0, GameCount).Any(IsListed);

    /// <summary>The link that was opened last.</summary>
    public string link { get; private set; } = "";

    /// <summary>A game without a link to visit is left out, and so is its reward, which could never be earned.</summary>
    public static bool IsListed(int game) => ProjectUtility.HasLink(LinkOf(game));

    public void Set()
    {
        foreach (var (game, offer) in Games.Index())
        {
            offer.Card.Active = IsListed(game);
            (offer.RewardBtn.Active, offer.PlayBtn.Active) = (!rewarded[game], rewarded[game]);
        }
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
        link = LinkOf(game);
        // A visit is what earns the gems, so a link that did not open pays nothing.
        if (!ProjectUtility.OpenLink(link))
            return;

        if (!rewarded[game])
        {
            rewarded[game] = true;
            var grant = Sys.Owed.Owe(() => PromoVisits.Reward(game, GemReward));
            ProjectUtility.PlayGoodsEffect(Screen.Center, (int)Config.RewardType.Currency, (int)Config.CurrencyID.Cash, GemReward,
                OnEnd: grant.Pay, reward: false);
        }
        Set();
    }

    private static string LinkOf(int game) => PlatformServices.Current.Settings.PromoLinks.ElementAtOrDefault(game) ?? "";
}

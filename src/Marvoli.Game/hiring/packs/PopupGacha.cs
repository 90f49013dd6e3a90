namespace Marvoli.Game;

/// <summary>Grants and shows the cards of one chosen manager.</summary>
[UIPath("UI/Popup/PopupGacha")]
public sealed class PopupGacha : UIBase
{
    private readonly ItemCard card = new();

    public enum OpenType { Quest, Normal, Exchange, Shop }

    public enum CardOpenType { AllFacility = 1, UserFacility, SelectCard, SelectCards }

    public CandyButton BaseReward_btn { get; private set; } = null!;

    public void Set(OpenType gachatype, int type, int idx, int value, CardOpenType opentype, bool isGoodEffect)
    {
        Sys.User.SetReward(Config.RewardType.Manager, idx, value);
        card.SetData(idx, false);
    }

    protected override Node Build(Theme theme) =>
        Kit.Dialog(theme, "str_reward_heading", card, BaseReward_btn = Kit.Button(theme.Confirm, "str_reward_collect").OnClick(Hide));
}

namespace Marvoli.Game;

/// <summary>Names the currency that the player is short of.</summary>
[UIPath("UI/Popup/PopupInsufficient")]
public sealed class PopupInsufficient : UIBase
{
    private readonly Image icon = Kit.Icon(size: 160);

    public void Set(int Currencyidx) => icon.Sprite = Config.GetCurrencyImg(Currencyidx);

    protected override Node Build(Theme theme) => Kit.Dialog(theme, "", icon).Closable(out closeBtn);
}

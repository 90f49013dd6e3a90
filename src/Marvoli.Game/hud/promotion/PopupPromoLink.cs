namespace Marvoli.Game;

/// <summary>Lists our other games.</summary>
[UIPath("UI/Popup/PopupPromoLink")]
public sealed class PopupPromoLink : UIBase
{
    public void Set()
    {
    }

    protected override Node Build(Theme theme) => Kit.Dialog(theme, "").Closable(out closeBtn);
}

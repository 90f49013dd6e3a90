namespace Marvoli.Game;

/// <summary>Asks for a review.</summary>
[UIPath("UI/Popup/Review")]
public sealed class PopupReview : UIBase
{
    protected override Node Build(Theme theme) => Kit.Dialog(theme, "").Closable(out closeBtn);
}

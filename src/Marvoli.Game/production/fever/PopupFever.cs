namespace Marvoli.Game;

/// <summary>Takes fever coins.</summary>
[UIPath("UI/Popup/PopupFever")]
public sealed class PopupFever : UIBase
{
    protected override Node Build(Theme theme) => Kit.Dialog(theme, "").Closable(out closeBtn);
}

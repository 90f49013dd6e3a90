namespace Marvoli.Game;

/// <summary>The missions of an event.</summary>
[UIEventPath("Event/{0}/PopupEventProgress")]
public sealed class PopupEventProgress : UIBase
{
    protected override Node Build(Theme theme) => Kit.Dialog(theme, "").Closable(out closeBtn);
}

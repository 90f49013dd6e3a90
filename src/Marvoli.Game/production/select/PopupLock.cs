namespace Marvoli.Game;

/// <summary>An unseen popup that keeps the pointer from the play field, and the back key from asking to quit.</summary>
[UIPath("UI/Popup/PopupLock")]
public sealed class PopupLock : UIBase
{
    public PopupLock() => DontCloseInteraction = true;

    protected override Color? BackdropColor => Color.Clear;
    protected internal override string? ShowSound => null;
    protected internal override string? HideSound => null;

    protected override Node Build(Theme theme) => new();

    protected override Clip? ShowClip() => null;
}

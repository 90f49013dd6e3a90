namespace Marvoli.Game;

/// <summary>Hires managers.</summary>
[UIPath("UI/Popup/PopupReviseHire")]
public sealed class PopupReviseHire : UIBase
{
    public void Set()
    {
    }

    protected override Node Build(Theme theme) => Kit.Dialog(theme, "").Closable(out closeBtn);
}

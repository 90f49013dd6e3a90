namespace Marvoli.Game;

/// <summary>Swaps spare cards.</summary>
[UIPath("UI/Popup/RevisePopupManagerExchange")]
public sealed class RevisePopupManagerExchange : UIBase
{
    public void Set()
    {
    }

    protected override Node Build(Theme theme) => Kit.Dialog(theme, "").Closable(out closeBtn);
}

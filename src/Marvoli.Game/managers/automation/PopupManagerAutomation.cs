namespace Marvoli.Game;

/// <summary>Asks before a level-up that ends automation.</summary>
[UIPath("UI/Popup/PopupManagerAutomation")]
public sealed class PopupManagerAutomation : UIBase
{
    public void Show(int facilityIdx, int level, Action levelUp)
    {
    }

    protected override Node Build(Theme theme) => Kit.Dialog(theme, "").Closable(out closeBtn);
}

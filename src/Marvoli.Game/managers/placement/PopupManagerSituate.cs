namespace Marvoli.Game;

/// <summary>Seats managers at a facility.</summary>
[UIPath("UI/Popup/PopupManagerSituate")]
public sealed class PopupManagerSituate : UIBase
{
    public void Set(InGameFacilityBase facility)
    {
    }

    protected override Node Build(Theme theme) => Kit.Dialog(theme, "").Closable(out closeBtn);
}

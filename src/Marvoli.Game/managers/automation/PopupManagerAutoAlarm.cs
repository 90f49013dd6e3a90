namespace Marvoli.Game;

/// <summary>Lists what a facility needs to run by itself.</summary>
[UIPath("UI/Popup/PopupManagerAutoAlarm")]
public sealed class PopupManagerAutoAlarm : UIBase
{
    public void SetData(int facilityIdx, List<int>? seats)
    {
    }

    protected override Node Build(Theme theme) => Kit.Dialog(theme, "").Closable(out closeBtn);
}

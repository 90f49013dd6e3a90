namespace Marvoli.Game;

/// <summary>Tells which managers a facility needs before it runs by itself.</summary>
[UIPath("UI/Popup/PopupManagerAutoAlarm")]
[UIEventPath("Event/{0}/PopupManagerAutoAlarm")]
public sealed partial class PopupManagerAutoAlarm : UIBase
{
    private int facilityIdx;

    /// <param name="curEquipManagerIdx">Planned seats. Without them it judges the real ones and leads to them.</param>
    public void SetData(int facilityIdx, int[]? curEquipManagerIdx = null)
    {
        this.facilityIdx = facilityIdx;
        GoBtn.Active = curEquipManagerIdx is null;
        facilityIcon.Sprite = Roster.Facility(facilityIdx)?.FacilityIcon();
        listCondition.Show(facilityIdx, seats: curEquipManagerIdx);
    }

    public void GoToManagerSituate()
    {
        Hide();
        if (ProjectUtility.RunningStage?.GetFacilityByIdx(facilityIdx) is { } facility)
            PopupManagerSituate.Open(facility);
    }

    protected override void OnCreate() => GoBtn.OnClick(GoToManagerSituate);
}

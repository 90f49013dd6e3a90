/*
 * Changes the stage's progress in its own records first, then passes the change on to the running
 * stage, if there is one, and to the badges. Seed fills FacilityState with a record for each row
 * of the stage. The two opening methods look a record up by facility index and change nothing when
 * it is missing.
 */
namespace Marvoli.Game;

// How a stage begins and grows. Paying is the caller's business.
public sealed partial class StageData
{
    /// <summary>Starts a stage afresh: level 1 everywhere, and only the start machine and the claw built.</summary>
    public void Seed(int stageIdx)
    {
        SetStageIdx(stageIdx);
        foreach (var row in Tables.Get<FacilityStage>().RowsOf(stageIdx))
        {
            bool built = row.facility_floor is Config.StartFloor or Config.ClawFloor;
            FacilityState[row.facility_idx] = new FacilityData(row.facility_idx, built);
        }
        Init(stageIdx);
    }

    /// <summary>Builds the next floor.</summary>
    public void OpenFacility()
    {
        int floor = NextOpenFloor;
        if (IsMaxFloor || FloorRow(floor) is not { } row || GetFacility(row.facility_idx) is not { } facility)
            return;

        Sys.Analytics.LogEvent("m_open_facility", ("stage", StageIdx), ("floor", floor));
        facility.SetOpend(true);
        // Must advance before the stage is told, because the stage shows floors up to
        // NextOpenFloor - 1. Building floor 3 makes this 4, so orders 0 to 2 become active, and
        // order 2 is the new floor.
        NextOpenFloor++;
        ProjectUtility.RunningStage?.OpenFacility(floor - 1);

        Sys.Badges.ChangeOnceNotification(NotificationCategory.FacilityAddOnce, true);
        Sys.Badges.ChangeOnceNotification(NotificationCategory.SlotAddOnce, true, row.facility_idx);
        Sys.Badges.UpdateNotification(NotificationCategory.FacilityAdd);
    }

    public void OpenFacilitySlot(int facilityIdx)
    {
        if (GetFacility(facilityIdx) is not { } facility)
            return;

        facility.AddSlotCount();
        // The slot is already counted here, so other facility types gain it too, but without
        // badge, dialogue or log entry. A facility with no table row carries on.
        if (Tables.Get<FacilityBasic>().GetData(facilityIdx) is { facility_type: not (int)Config.FacilityType.Manufacture })
            return;

        Sys.Badges.ChangeOnceNotification(NotificationCategory.SlotAddOnce, true, facilityIdx);
        (ProjectUtility.RunningStage?.GetFacilityByIdx(facilityIdx) as InGameFacility)?.ShowSlotDialogue(facility.SlotCount);
        Sys.Analytics.LogEvent("m_add_slot", ("stage", StageIdx), ("floor", NextOpenFloor), ("slot", facility.SlotCount));
    }
}

namespace Marvoli.Game;

public static partial class ProjectUtility
{
    private const int LargestForeseenTeam = 4;

    /// <summary>Whether a facility's managers make it run by itself. Also brings its automation flag up to date.</summary>
    public static bool IsAutoFacility(int facilityIdx, int facilityFloor)
    {
        if (Sys.Data.StageData.GetFacility(facilityIdx) is not { } record)
            return false;

        if (!ForeseeIsAutoFacility(facilityIdx, facilityFloor))
        {
            if (!Sys.Fever.FeverTime.Value)
                record.AutoProperty.Value = false;
            return false;
        }

        record.AutoProperty.Value = true;
        RecordFirstAutomation(record, facilityFloor);
        return true;
    }

    /// <summary>Whether the roulette runs by itself at <paramref name="level"/>, or else at its own level.</summary>
    public static bool IsAutoRoulette(int level = -1)
    {
        if (Roster.RecordOf(Config.RouletteIdx) is not { } record)
            return false;

        bool IsAutoAt(int tested) => Automation.IsMet(Automation.Judge(Config.RouletteIdx, -1, tested, record.Seats()));

        // The flag tells how things stand, so asking about a level that is not bought yet must not change it.
        record.AutoProperty.Value = IsAutoAt(record.Level);
        return IsAutoAt(level > 0 ? level : record.Level);
    }

    /// <summary>Tests a stage facility at another level or with another team, and changes nothing.</summary>
    public static bool ForeseeIsAutoFacility(
        int facilityIdx, int facilityFloor, int facilityLv = -1, IEnumerable<int>? equipManager = null) =>
        Sys.Data.StageData.GetFacility(facilityIdx) is { } record
        && Automation.IsMet(Automation.Judge(
            facilityIdx,
            facilityFloor,
            facilityLv >= 1 ? facilityLv : record.Level,
            equipManager?.Take(LargestForeseenTeam) ?? record.Seats()));

    private static void RecordFirstAutomation(FacilityData record, int floor)
    {
        int stage = Sys.StageIdx;
        if (Sys.User.RecordCount.ContainsKey(GetRecordCountText(Config.RecordCountKeys.FacilityAuto, stage, floor)))
            return;

        Sys.User.AddRecordCount(Config.RecordCountKeys.FacilityAuto, 1, stage, floor);
        if (Sys.InMain)
            Sys.Analytics.LogEvent("m_automation_facility", ("stage", stage), ("floor", floor));
        else
            Sys.Analytics.LogEvent("m_event_automation_facility", ("facilitylevel", record.Level), ("floor", floor));
    }
}

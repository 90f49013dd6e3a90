namespace Marvoli.Game;

/// <summary>Look-ups that the manager rules and screens share. All read the data set being played.</summary>
public static class Roster
{
    /// <summary>The <c>show_type</c> of a manager who works in the main game and in events.</summary>
    private const int ShownInEveryMode = 2;

    public static ManagerBasicData? Row(int managerIdx) => Tables.Get<ManagerBasic>().GetData(managerIdx);

    public static ManagerData? Owned(int managerIdx) => Sys.Data.FindManager(managerIdx);

    public static bool IsOwned(int managerIdx) => Owned(managerIdx) != null;

    /// <summary>A manager who is not owned counts as level 1.</summary>
    public static int LevelOf(int managerIdx) => Owned(managerIdx)?.ManagerLv ?? 1;

    public static bool IsAtMaxLevel(int managerIdx) => LevelOf(managerIdx) >= Row(managerIdx)?.max_level;

    /// <summary>The bonus of a level, and the price of the step up from it.</summary>
    public static ManagerUpgradeData? UpgradeRow(int managerIdx, int level) =>
        Tables.Get<ManagerUpgrade>().GetData(ProjectUtility.GetManagerUpgradeIdx(managerIdx), level);

    public static int CardsToLevelUp(int managerIdx) => UpgradeRow(managerIdx, LevelOf(managerIdx))?.need_card_count ?? 0;

    /// <summary>The managers of the running mode, in table order.</summary>
    public static IEnumerable<ManagerBasicData> Listed() => Tables.Get<ManagerBasic>().DataList.Where(IsListed);

    public static bool IsListed(ManagerBasicData manager) =>
        manager.show_type == ShownInEveryMode || manager.show_type == (int)Sys.Root.CurInGameType;

    /// <summary>The listed managers whose type lets them sit on a facility.</summary>
    public static IEnumerable<ManagerBasicData> ListedFor(int facilityIdx) =>
        Facility(facilityIdx) is { } facility ? Listed().Where(row => row.manage_type == facility.manage_type) : [];

    public static FacilityBasicData? Facility(int facilityIdx) => Tables.Get<FacilityBasic>().GetData(facilityIdx);

    public static FacilityBasicData? HomeOf(ManagerBasicData manager) =>
        Facility(manager.manage_type == (int)Config.ManagerType.EventGacha ? Config.RouletteIdx : manager.facility_idx);

    /// <summary>The record that holds a facility's level and seats. The roulette's lies apart from the stage's.</summary>
    public static FacilityData? RecordOf(int facilityIdx) =>
        facilityIdx == Config.RouletteIdx
            ? Sys.Data.EventData.RouletteData?.facilityData
            : Sys.Data.StageData.GetFacility(facilityIdx);

    public static int[] Seats(this FacilityData record) => [record.Manager1, record.Manager2, record.Manager3];

    public static bool IsSeated(this FacilityData record, int managerIdx) =>
        record.Manager1 == managerIdx || record.Manager2 == managerIdx || record.Manager3 == managerIdx;

    /// <summary>The stage facility on which a manager sits. The roulette is not searched.</summary>
    public static FacilityData? WorkplaceOf(int managerIdx, int ignoreFacilityIdx = -1) =>
        Sys.Data.StageData.FacilityState.Values
            .FirstOrDefault(record => record.FacilityIndex != ignoreFacilityIdx && record.IsSeated(managerIdx));

    /// <summary>Writes all three seats of a facility, fetching each manager from wherever they sit.</summary>
    public static void SeatAll(this FacilityData record, int[] seats)
    {
        int[] changed = [.. Enumerable.Range(0, seats.Length).Where(seat => record.GetManagerIdx(seat) != seats[seat])];

        // Leaving a seat removes a manager's buff, so everyone leaves before anyone sits down again.
        foreach (int seat in changed)
            record.UnEquipManager(seat);

        foreach (int seat in changed)
        {
            ProjectUtility.UnEquipManager(seats[seat]);
            record.EquipManager(seat, seats[seat]);
        }
    }
}

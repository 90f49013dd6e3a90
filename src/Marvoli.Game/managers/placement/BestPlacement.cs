namespace Marvoli.Game;

/// <summary>Picks a team for a facility from the owned managers who are not at work elsewhere.</summary>
public static class BestPlacement
{
    /// <summary>All three seats, of which the first <paramref name="openSeats"/> may be filled.</summary>
    public static int[] Choose(int facilityIdx, int floor, int openSeats)
    {
        List<int> free =
        [
            .. Roster.ListedFor(facilityIdx)
                .Select(row => row.manager_idx)
                .Where(manager => Roster.IsOwned(manager) && !ProjectUtility.IsEquipManager(manager, facilityIdx)),
        ];

        var team = facilityIdx == Config.RouletteIdx ? free : Rank(free, facilityIdx, floor);
        return [.. team.Take(openSeats).Concat(Enumerable.Repeat(FacilityData.EmptySeat, Config.Slot_MAX)).Take(Config.Slot_MAX)];
    }

    /// <summary>One manager for each level that the automation asks for, highest first, and then all the others.</summary>
    private static List<int> Rank(List<int> free, int facilityIdx, int floor)
    {
        List<int> rest =
        [
            .. free.OrderByDescending(manager => ProjectUtility.IsSynergyManager(manager, facilityIdx))
                .ThenByDescending(manager => ProjectUtility.GetManagerBuffValue(manager)),
        ];

        List<int> team = [];
        var levels = Tables.Get<FacilityStage>().GetData(Sys.StageIdx, floor)?.auto_manager_lv ?? [];
        foreach (int level in levels.Where(level => level > 0).OrderDescending())
        {
            int best = rest.FindIndex(manager =>
                Roster.LevelOf(manager) >= level && ProjectUtility.GetManagerBuffValue(manager) > 0);
            if (best < 0)
                continue;

            team.Add(rest[best]);
            rest.RemoveAt(best);
        }

        return [.. team, .. rest];
    }
}

namespace Marvoli.Game;

/// <summary>Judges a team of managers against what a facility asks for before it runs by itself.</summary>
public static class Automation
{
    /// <summary>A facility without any condition never runs by itself.</summary>
    public static bool IsMet(List<AutomationCondition> conditions) =>
        conditions.Count > 0 && conditions.TrueForAll(condition => condition.IsMet);

    /// <summary>The conditions of a facility at a level, each with the managers of <paramref name="seats"/> it gets.</summary>
    public static List<AutomationCondition> Judge(int facilityIdx, int floor, int level, IEnumerable<int> seats)
    {
        var (levels, counts) = Demands(facilityIdx, floor, level);
        return Serve(levels, counts, [.. seats.Select(Roster.Owned).OfType<ManagerData>().Select(owned => owned.ManagerLv)]);
    }

    /// <summary>Serves the conditions in order, each from the earliest seats that qualify. Nobody counts twice.</summary>
    private static List<AutomationCondition> Serve(IReadOnlyList<int> levels, IReadOnlyList<int> counts, List<int> pool)
    {
        List<AutomationCondition> conditions = [];
        foreach (var (level, need) in levels.Zip(counts).Where(demand => demand.First > 0))
        {
            int[] taken = [.. pool.Where(managerLevel => managerLevel >= level).Take(need)];
            foreach (int managerLevel in taken)
                pool.Remove(managerLevel);
            conditions.Add(new AutomationCondition(level, taken.Length, need));
        }

        return conditions;
    }

    private static (IReadOnlyList<int> Levels, IReadOnlyList<int> Counts) Demands(int facilityIdx, int floor, int level)
    {
        if (facilityIdx == Config.RouletteIdx)
        {
            var roulette = Tables.Get<EventGacha>().GetData(level);
            return (roulette?.auto_manager_lv ?? [], roulette?.auto_manager_count ?? []);
        }

        if (Sys.InMain)
        {
            var row = Tables.Get<FacilityStage>().GetData(Sys.StageIdx, floor);
            return (row?.auto_manager_lv ?? [], row?.auto_manager_count ?? []);
        }

        // An event row covers the levels below its own. The last row also covers the top level itself.
        bool atTop = level == FacilityUpgradeExtention.MaxLevel;
        var band = Tables.Get<EventAuto>().DataList.FirstOrDefault(row => atTop ? row.level == level : row.level > level);
        return (band?.auto_manager_lv ?? [], band?.auto_manager_count ?? []);
    }
}

namespace Marvoli.Tests;

/// <summary>Managers, their buffs and levels, and what automation may ask of them.</summary>
public sealed class ManagerRules : LintRules
{
    private const int LastHireable = 9999;
    private const int ShownEverywhere = 2;
    private const int RouletteType = (int)Config.ManagerType.EventGacha;

    private static readonly int[] RouletteManagers = [100001, 100002, 100003];
    private static readonly int[] BoostTokens = [60001, 60002, 60003, 60004];

    private static readonly Config.ContentsOpenType[] SeatUnlocks =
    [
        Config.ContentsOpenType.manager,
        Config.ContentsOpenType.manager_equip_slot2,
        Config.ContentsOpenType.manager_equip_slot3,
    ];

    protected override void Check()
    {
        CheckManagers();
        CheckBuffs();
        CheckAutomation();
    }

    private void CheckManagers()
    {
        var hireable = Managers.DataList.Where(row => row.manager_idx <= LastHireable).ToList();
        Each(Managers, "the id is one that the exchange reserves", row => row.manager_idx is > 1 and not (101 or 1101 or 99999));
        Each(Managers, "a manager that can be hired has show_type 2 and a type of 1 to 3", row =>
            !hireable.Contains(row) || row is { show_type: ShownEverywhere, manage_type: >= 1 and <= 3 });
        Whole(Managers, "every grade must be for hire",
            Enum.GetValues<Config.ManagerGrade>().All(grade => hireable.Exists(row => row.manage_grade == (int)grade)));
        HasRows(Managers, RouletteManagers);
        Each(Managers, "type 4 is for the managers 100001 to 100003", row =>
            RouletteManagers.Contains(row.manager_idx) == (row.manage_type == RouletteType));
        Each(Managers, "the home facility is unknown or seats another type", row =>
            Facilities.GetData(row.facility_idx)?.manage_type == row.manage_type);
        Each(Managers, "point must be above 0", row => row.point > 0);
        Each(Managers, "ManagerUpgrade must cover levels 1..max_level", row =>
            Enumerable.Range(1, row.max_level)
                .All(level => Has(ManagerLevels, (row.manage_type + 100 * row.manage_grade, level))));
        Each(ManagerLevels, "need_card_count must be at least 1", row => row.need_card_count >= 1);
    }

    private void CheckBuffs()
    {
        var uses = Managers.DataList.SelectMany(row => new[] { row.buff_idx, row.skill_buff_idx })
            .Concat(Facilities.DataList.SelectMany(Synergies))
            .ToLookup(buff => buff);
        bool IsOwn(int buff) => Has(Buffs, buff) && uses[buff].Count() == 1;

        Each(Managers, "needs Buff rows of its own", row =>
            IsOwn(row.buff_idx) && (row.skill_buff_idx <= 0 || IsOwn(row.skill_buff_idx)));
        Each(Facilities, "needs synergy rows of its own", row => Synergies(row).All(buff => buff <= 0 || IsOwn(buff)));
        Each(Managers, "type 1 uses buff_type 4; types 2 to 4 use buff_type 2 and target_type 2", row =>
            Buffs.GetData(row.buff_idx) is not { } buff
            || (row.manage_type == 1 ? buff.buff_type == 4 : buff is { buff_type: 2, target_type: 2 }));

        HasRows(Buffs, BoostTokens);
        Each(Buffs, "a boost has type 3, target type 2, target -1 and a multiple of 1000 above the weaker token's", row =>
            !BoostTokens.Contains(row.buff_idx)
            || (row is { buff_type: 3, target_type: 2, target_idx: None } && row.buff_value % 1000 == 0
                && row.buff_value > (Buffs.GetData(row.buff_idx - 1)?.buff_value ?? 0)));
    }

    private static int[] Synergies(FacilityBasicData row) => [row.synergy_buff_idx_2count, row.synergy_buff_idx_3count];

    private void CheckAutomation()
    {
        const string Rule =
            "automation lists have equal length, highest level first, and need no more managers than there are seats";
        var eventRules = Tables.Get<EventAuto>();

        Each(Floors, Rule, row => IsSound(row.auto_manager_lv, row.auto_manager_count, SeatsOn(row.stage)));
        Each(eventRules, Rule, row => IsSound(row.auto_manager_lv, row.auto_manager_count, FacilityData.SeatCount));
        Each(Tables.Get<EventGacha>(), Rule, row => IsSound(row.auto_manager_lv, row.auto_manager_count, FacilityData.SeatCount));
        Whole(eventRules, "levels must rise and include the top level of every event stage",
            Rises(eventRules.DataList.Select(row => row.level))
            && Stages.DataList.Where(row => IsEventStage(row.stage)).All(row => Has(eventRules, TopLevel(row.stage))));
    }

    private static bool IsSound(IReadOnlyList<int> levels, IReadOnlyList<int> counts, int seats) =>
        levels.Count == counts.Count && levels.SequenceEqual(levels.OrderDescending())
        && levels.Zip(counts).Where(condition => condition.First > 0).Sum(condition => condition.Second) <= seats;

    private static int SeatsOn(int stage) =>
        SeatUnlocks.Count(seat => (UnlockStage(seat) ?? 0) <= stage);
}

/*
 * Checks how stages, floors and worlds fit together, whether build and slot conditions can be met,
 * and whether tiered tables, fixed rows and constants have the expected form. Check runs six
 * passes that do not depend on each other's results. Floor rules work on the rows of one stage as
 * a line, from the start floor to the claw floor. CanBeMet decides for both build and slot
 * conditions, and Tiers applies one rule to the tables that go by stage.
 */
namespace Marvoli.Tests;

/// <summary>The shape of the stages, their lines and the tables that go by stage.</summary>
public sealed class StageRules : LintRules
{
    private const int MaxMiddleFloors = 7;
    private const int StartMachine = 1000;
    private const int SecondsPerHour = 3600;
    private const int LeastFeverRoom = 1140;

    protected override void Check()
    {
        CheckStages();
        CheckLines();
        CheckConditions();
        CheckTiers();
        CheckFixedRows();
        CheckConstants();
    }

    private void CheckStages()
    {
        var mainStages = Stages.DataList.Select(row => row.stage).Where(IsMainStage).ToList();
        Whole(Stages, "main stages must run 1..N", CountsFromOne(mainStages));
        Each(Stages, "a stage is below 1000, 1001 or above 10000",
            row => IsMainStage(row.stage) || row.stage == SelectStage || IsEventStage(row.stage));
        Each(Stages, "the stage has no line", row => Has(Floors, (row.stage, Config.StartFloor)));
        // Together with the rule above this covers both directions: a stage needs a start floor,
        // and floors need a stage. The first row is enough, as a group shares its stage.
        EachGroup(Floors, row => row.stage, "the stage has no StageSet row", line => Has(Stages, line[0].stage));
        HasRows(Stages, SelectStage);
        // Adding 9 before the division rounds up: stages 1 to 10 need world 1, stage 11 needs
        // world 2.
        HasRows(Tables.Get<World>(), mainStages.Select(stage => (stage + 9) / 10).Distinct());
    }

    private void CheckLines()
    {
        // The two ends are checked apart from the middle, hence the 2 added to the limit. Floors
        // 0, 1, 2, 99 pass; 0, 2, 99 fail because the middle must start at 1.
        EachGroup(Floors, row => row.stage, $"floors must go 0, 1..k (at most {MaxMiddleFloors}), 99", line =>
            line.Count <= MaxMiddleFloors + 2 && line[0].facility_floor == Config.StartFloor
            && line[^1].facility_floor == Config.ClawFloor
            && CountsFromOne(line.Skip(1).SkipLast(1).Select(row => row.facility_floor)));
        EachGroup(Floors, row => row.stage, "a facility stands on the line twice",
            line => line.DistinctBy(row => row.facility_idx).Count() == line.Count);
        Each(Floors, "the facility is unknown or of the wrong type for its floor", row =>
            Facilities.DataList.Count == 0
            || Facilities.GetData(row.facility_idx)?.facility_type == (int)TypeOn(row.facility_floor));

        var selectLine = Floors.RowsOf(SelectStage);
        Whole(Floors, "stage 1001 must have four rows and no extra slots",
            selectLine.Count == 4 && selectLine.All(row => row is { slot_condition_idx1: None, slot_condition_idx2: None }));
        // Skipped when managers have no unlock stage or one of 0.
        if (UnlockStage(Config.ContentsOpenType.manager) is int stage and > 0)
            Whole(Floors, "facility 1000 must be on the stage that unlocks managers", FloorOf(stage, StartMachine) != null);
    }

    private static Config.FacilityType TypeOn(int floor) => floor switch
    {
        Config.StartFloor => Config.FacilityType.Enter,
        Config.ClawFloor => Config.FacilityType.Exit,
        _ => Config.FacilityType.Manufacture,
    };

    private void CheckConditions()
    {
        // The limit is one floor lower than the row's own, so a facility cannot wait for itself.
        // The entrance and the exit are exempt.
        Each(Floors, "the build condition needs a facility built earlier, at a level within the curve", row =>
            row.stage == SelectStage || TypeOn(row.facility_floor) != Config.FacilityType.Manufacture
            || CanBeMet(row.stage, row.build_condition_idx, row.build_condition_level, row.facility_floor - 1));
        Each(Floors, "a slot condition needs a facility of the stage, at a level within the curve", row =>
            SlotCanOpen(row, row.slot_condition_idx1, row.slot_condition_level1)
            && SlotCanOpen(row, row.slot_condition_idx2, row.slot_condition_level2));
        Each(Floors, "a third slot needs a second", row => row.slot_condition_idx2 == None || row.slot_condition_idx1 != None);
    }

    /// <summary>
    /// Here the row's own floor is the limit, so a slot may depend on the level of the facility it
    /// belongs to.
    /// </summary>
    private static bool SlotCanOpen(FacilityStageData row, int facility, int level) =>
        facility == None || CanBeMet(row.stage, facility, level, row.facility_floor);

    /// <summary>
    /// The claw floor needs its own case because its number, 99, is above the limit of any middle
    /// floor. For the build condition of floor 3, floors 0 to 2 and the claw floor will do. A
    /// facility that is not on the stage fails.
    /// </summary>
    private static bool CanBeMet(int stage, int facility, int level, int lastBuiltFloor) =>
        FloorOf(stage, facility)?.facility_floor is int floor && (floor <= lastBuiltFloor || floor == Config.ClawFloor)
        && level >= 1 && level <= TopLevel(stage);

    private void CheckTiers()
    {
        Tiers(Bands);
        Tiers(Tables.Get<ManagerExchange>());
        Tiers(Tables.Get<ShopCardpack>());
        Tiers(Tables.Get<ShopCurrency>());
        Tiers(Tables.Get<ShopPackage>());
        EachGroup(Bands, row => row.stage, "band levels must rise and start at 2 or more",
            tier => tier[0].level >= 2 && Rises(tier.Select(row => row.level)));
    }

    /// <summary>
    /// The rows must already be in order in the table. Several rows may share a tier, so 1, 1, 20
    /// and then the event tier passes. The pattern needs two rows at least, so an empty table
    /// fails.
    /// </summary>
    private void Tiers<TRow, TKey>(Table<TRow, TKey> table) where TRow : class, IStageTiered, new() where TKey : notnull
    {
        int[] stages = [.. table.DataList.Select(row => row.stage)];
        Whole(table, "tiers must ascend, start at stage 1 and end with the event tier",
            stages is [1, .., >= Config.EventStageBase] && stages.SequenceEqual(stages.Order()));
    }

    private void CheckFixedRows()
    {
        HasRows(Tables.Get<SlotDialogue>(), 1, 2, 3);
        HasRows(Tables.Get<LocalPush>(), 1, 2, 4);
        // The keys are the names of the enum members, so renaming a member means renaming its row.
        HasRows(Unlocks, Enum.GetNames<Config.ContentsOpenType>());
        // If either seat has no unlock stage, the comparison with null is false and the rule
        // reports it.
        Whole(Unlocks, "the second seat must open no later than the third",
            UnlockStage(Config.ContentsOpenType.manager_equip_slot2) <= UnlockStage(Config.ContentsOpenType.manager_equip_slot3));
    }

    private void CheckConstants()
    {
        for (int slots = 1; slots <= Config.Slot_MAX; slots++)
            HasRows(Constants, $"facility_enter_cooltime{slots}", $"facility_exit_cooltime{slots}");

        // The prefix applies this to each constant that begins so. 28800 is 8 hours and passes; 0,
        // 5000 and 86400 fail.
        Each(Constants, "an offline cap must be whole hours below 24", row =>
            !row.idx.StartsWith("offline_bonus_max_time")
            || (row.value % SecondsPerHour == 0 && row.value / SecondsPerHour is > 0 and < 24));
        // With a fever_enable_time of 60, fever_max_time must be at least 1200.
        Each(Constants, $"must be at least {LeastFeverRoom} plus fever_enable_time", row =>
            row.idx != "fever_max_time" || row.value >= LeastFeverRoom + Constant("fever_enable_time"));
        Each(Constants, "must be 0: only remote configuration forces an update", row =>
            row is not { idx: "force_update_version", value: not 0 });
    }
}

/*
 * Sets up a small, predictable line for derived test classes. The constructor starts a real game,
 * replaces constants and table rows with round ones, then reloads the stage so that the line is
 * built from them. Derived tests then build floors, read records and widgets, and set money
 * through the helpers here, all of which act on the one running game.
 */
namespace Marvoli.Tests;

/// <summary>
/// A running game on a line with round numbers. Every level costs 100 and changes nothing, but for the grades at 5 and 10,
/// which double the value. The Stuffer makes 10 in 2 s, the booth adds 20 in 3 s, the painter 40, and the claw carries 100.
/// </summary>
public abstract class SmallLine : IDisposable
{
    protected const int Stuffer = 1000, Booth = 1001, Painter = 1002, Claw = 1008;
    protected const int StageIdx = 3;

    protected SmallLine()
    {
        Game.StartOnStage(StageIdx);
        RulesBench.SetConstants(
            ("facility_rail_time", 4), ("touch_get_coin_base", 7), ("touch_get_coin_rate", 1000),
            ("end_facility_notie_max", 3), ("end_facility_notie_cooltime", 60));
        Tables.Get<StageSet>().SetRows(Tables.Get<StageSet>().DataList
            .Select(stage => stage with { stage_value_increment = 100, stage_cost_increment = 100 }));
        Tables.Get<FacilityBasic>().SetRows(Tables.Get<FacilityBasic>().DataList.Select(WithRoundNumbers));
        // These two rows become the whole upgrade table, so level 10 is the last grade.
        Tables.Get<FacilityUpgrade>().SetRows(Grade(5), Grade(10));
        // Rows of other stages are kept. Those of the stage under test are replaced by four: the
        // Stuffer on floor 0, two floors to build, and the Claw on floor 99.
        Tables.Get<FacilityStage>().SetRows(
        [
            .. Tables.Get<FacilityStage>().DataList.Where(row => row.stage != StageIdx),
            Floor(0, Stuffer),
            Floor(1, Booth) with
            {
                build_condition_idx = Stuffer, build_condition_level = 4, build_cost = 500,
                slot_condition_idx1 = Booth, slot_condition_level1 = 4, slot_cost_ratio1 = 150,
                slot_condition_idx2 = Painter, slot_condition_level2 = 2, slot_cost_ratio2 = 333,
            },
            Floor(2, Painter) with { build_condition_idx = Booth, build_condition_level = 2, build_cost = 900 },
            Floor(99, Claw),
        ]);
        // The stage started above was built from the old rows, so it is entered again to pick up
        // the new ones.
        Reload(() => Sys.InGame.CheatGoToGameStage(StageIdx));
    }

    /// <summary>
    /// The initialiser runs before the constructor body, which already needs the driver.
    /// </summary>
    protected GameDriver Game { get; } = new();

    protected static BigInteger Money
    {
        get => Sys.Data.Money.Value;
        set => Sys.Data.Money.Value = value;
    }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static FacilityData Record(int facilityIdx) => Sys.Data.StageData.FacilityState[facilityIdx];

    protected InGameFacilityUI Widget(int facilityIdx) => Game.Stage.GetFacilityByIdx(facilityIdx)!.facilityUI!;

    protected void BuildFloor()
    {
        Sys.Data.StageData.OpenFacility();
        Game.Step(2);
    }

    protected void Reload(Action cause)
    {
        // The old stage is remembered before the cause runs. Without waiting for its end,
        // WaitForStage could find the stage that is about to go.
        var left = Game.Stage;
        cause();
        Game.WaitUntil(() => left.IsDestroyed);
        Game.WaitForStage().PlayTutorial();
        // Popups that open on entering would otherwise lie over the line when the test begins.
        Sys.UI.ClosePopupAll();
        Game.Wait(0.5);
    }

    private static FacilityBasicData WithRoundNumbers(FacilityBasicData basic) => basic with
    {
        cost = 100,
        value = basic.idx switch { Stuffer => 10, Booth => 20, Painter => 40, _ => 100 },
        production_time = basic.idx == Stuffer ? 2000 : 3000,
    };

    /// <summary>
    /// Increments are in thousandths, so 1000 is a factor of one and leaves value and cost as they
    /// are. The bonus of 2000 is the factor of two at the grade.
    /// </summary>
    private static FacilityUpgradeData Grade(int level) => new()
    {
        stage = 1,
        level = level,
        enter_value_increment = 1000,
        enter_cost_increment = 1000,
        manufacture_value_increment = 1000,
        manufacture_cost_increment = 1000,
        exit_value_increment = 1000,
        exit_cost_increment = 1000,
        value_grade_bonus = 2000,
    };

    /// <summary>
    /// Floor factors are percentages, so 100 changes nothing. The slot conditions start at -1, and
    /// the booth replaces them with real ones.
    /// </summary>
    private static FacilityStageData Floor(int floor, int facilityIdx) => new()
    {
        stage = StageIdx,
        facility_floor = floor,
        facility_idx = facilityIdx,
        floor_value_increment = 100,
        floor_cost_increment = 100,
        slot_condition_idx1 = -1,
        slot_condition_level1 = -1,
        slot_condition_idx2 = -1,
        slot_condition_level2 = -1,
        resource_doll = "Toy_003",
    };
}

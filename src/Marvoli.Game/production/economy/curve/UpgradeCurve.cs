/*
 * Precomputes the value, upgrade price and cycle time of each level for the facilities on a
 * stage's floors. Build checks the tables, takes level 1 from FirstLevel and lets Grow derive the
 * rest, each level by Step from the one below. Build empties the store before refilling it, so
 * LevelsOf answers only for the stage last built.
 */
using static Marvoli.Game.TableUnits;

namespace Kestrune;

/// <summary>Every level of every facility of one stage, computed once so that pricing an upgrade is a few lookups.</summary>
internal sealed class UpgradeCurve
{
    /// <summary>
    /// Level n sits at index n - 1. A missing key gives a null array, which LevelsOf turns into an
    /// empty span.
    /// </summary>
    private readonly Dictionary<int, FacilityUpgradeAlreadyData[]> levelsByFacility = [];

    /// <summary>The rows whose levels are the grade levels, in rising order.</summary>
    public IReadOnlyList<FacilityUpgradeData> Band { get; private set; } = [];

    public int MaxLevel { get; private set; }

    /// <summary>The entries of a facility from level 1 up. Empty for one that is not on the stage.</summary>
    public ReadOnlySpan<FacilityUpgradeAlreadyData> LevelsOf(int facilityIdx) => levelsByFacility.GetValueOrDefault(facilityIdx);

    public void Build(int stageIdx, IReadOnlyList<FacilityUpgradeData> band)
    {
        levelsByFacility.Clear();
        Band = band;

        var floors = Tables.Get<FacilityStage>().RowsOf(stageIdx);
        if (floors.Count == 0)
            return;

        if (Tables.Get<StageSet>().GetData(stageIdx) is not { } stage || !Rises(band))
        {
            Log.Error($"Stage {stageIdx} has no upgrade curve: it needs a StageSet row and grade levels that rise from 2.");
            return;
        }

        // Set before the loop, because Grow reads it for the last entry. Rises has already ruled
        // out an empty band.
        MaxLevel = band[^1].level;
        foreach (var floor in floors)
        {
            if (Tables.Get<FacilityBasic>().GetData(floor.facility_idx) is { } basic)
                levelsByFacility[floor.facility_idx] = Grow(FirstLevel(stage, floor, basic), TypeOf(basic));
            else
                Log.Error($"Facility {floor.facility_idx} of stage {stageIdx} has no FacilityBasic row, so it has no curve.");
        }
    }

    /// <summary>
    /// A first grade of 1 or a falling level would leave Grow with more entries than MaxLevel.
    /// Equal neighbours pass, and their bonuses then stack on the same level.
    /// </summary>
    private static bool Rises(IReadOnlyList<FacilityUpgradeData> band) =>
        band is [{ level: >= 2 }, ..] && band.Zip(band.Skip(1)).All(pair => pair.First.level <= pair.Second.level);

    private static Config.FacilityType TypeOf(FacilityBasicData basic) => (Config.FacilityType)basic.facility_type;

    private static FacilityUpgradeAlreadyData FirstLevel(StageSetData stage, FacilityStageData floor, FacilityBasicData basic)
    {
        // The claw's value is its capacity, which the stage factor does not raise.
        int stageValue = TypeOf(basic) == Config.FacilityType.Exit ? Percent : stage.stage_value_increment;
        // Multiplying before the single integer division loses less: a base of 3 at 150 and 100
        // percent gives 45000 / 10000 = 4.
        return new FacilityUpgradeAlreadyData(
            level: 1,
            nextLevel: 2,
            ObjectValue: floor.floor_value_increment * basic.value * stageValue / (Percent * Percent),
            UpgradePrice: floor.floor_cost_increment * basic.cost * stage.stage_cost_increment / (Percent * Percent),
            ProductTime: basic.production_time / (float)Thousandths);
    }

    /// <summary>A grade level is the level below it times the grade's bonus, stepped with the next row's factors.</summary>
    private FacilityUpgradeAlreadyData[] Grow(FacilityUpgradeAlreadyData first, Config.FacilityType type)
    {
        var levels = new List<FacilityUpgradeAlreadyData>(MaxLevel) { first };
        var carried = first;
        // With grades at 10 and 20, the first row makes levels 2 to 9 and the second makes 10 to
        // 19.
        foreach (var row in Band)
        {
            while (carried.nextLevel < row.level)
                levels.Add(carried = Step(carried, row, type));

            // Only the carried copy gets the bonus. The stored level 9 keeps its value, and level
            // 10 is stepped from the raised one.
            carried = carried with { ObjectValue = carried.ObjectValue * row.value_grade_bonus / Thousandths };
        }

        // The loop stops one short of the last grade, so the top level is added here with the last
        // row's factors again. Its nextLevel points to itself.
        levels.Add(Step(carried, Band[^1], type) with { nextLevel = MaxLevel });
        return [.. levels];
    }

    private static FacilityUpgradeAlreadyData Step(
        FacilityUpgradeAlreadyData from, FacilityUpgradeData row, Config.FacilityType type)
    {
        var (value, cost, speed) = type switch
        {
            Config.FacilityType.Enter => (row.enter_value_increment, row.enter_cost_increment, row.enter_speed_decrement),
            Config.FacilityType.Manufacture =>
                (row.manufacture_value_increment, row.manufacture_cost_increment, row.manufacture_speed_decrement),
            Config.FacilityType.Exit => (row.exit_value_increment, row.exit_cost_increment, row.exit_speed_decrement),
            _ => (0, 0, 0),
        };
        // Value and price are cut to whole numbers at each step, and the next step builds on the
        // cut result: 105 at 1050 thousandths becomes 110, not 110.25.
        return new FacilityUpgradeAlreadyData(
            level: from.nextLevel,
            nextLevel: from.nextLevel + 1,
            ObjectValue: from.ObjectValue * value / Thousandths,
            UpgradePrice: from.UpgradePrice * cost / Thousandths,
            ProductTime: from.ProductTime - speed / (float)Thousandths * from.ProductTime);
    }
}

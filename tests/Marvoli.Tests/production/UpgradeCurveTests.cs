/*
 * Checks the level curve that FacilityUpgrade works out from four small tables. The constructor
 * fills stages, facilities, floors and bands, and then calculates the curve for stage 1, which the
 * tests query. A test that changes rows or stage has to call CalculateUpgradeTable again, since
 * the queries read the calculated curve. Stage and floor factors are percentages, band factors are
 * thousandths.
 */
namespace Marvoli.Tests;

public sealed class UpgradeCurveTests : IDisposable
{
    private const int Booth = 1001;
    private const int Claw = 1008;

    private readonly RulesBench bench = new();
    /// <summary>
    /// Initialisers run in the order written, so the bench exists before a table is asked for.
    /// </summary>
    private readonly FacilityUpgrade curve = Tables.Get<FacilityUpgrade>();

    public UpgradeCurveTests()
    {
        Tables.Get<StageSet>().SetRows(
            from stage in new[] { 1, 10001 }
            select new StageSetData { stage = stage, stage_value_increment = 120, stage_cost_increment = 150 });
        Tables.Get<FacilityBasic>().SetRows(
            new FacilityBasicData { idx = Booth, facility_type = 2, value = 50, cost = 200, production_time = 3000 },
            new FacilityBasicData { idx = Claw, facility_type = 3, value = 50, cost = 200, production_time = 3000 });
        Tables.Get<FacilityStage>().SetRows(Floor(1, 1, Booth), Floor(1, 99, Claw), Floor(10001, 1, Booth));
        curve.SetRows(
            Band(level: 3, value: 1100, cost: 1200, speed: 50, bonus: 2000),
            Band(level: 5, value: 1050, cost: 1100, speed: 20, bonus: 1500),
            Band(level: 9, value: 1000, cost: 1000, speed: 0, bonus: 1000) with { stage = 10001 });
        // Comes last because it reads the rows set above.
        curve.CalculateUpgradeTable(1);
    }

    public void Dispose() => bench.Dispose();

    [Fact]
    public void LevelsGrowByTheirBandAndJumpAtGrades()
    {
        var levels = Enumerable.Range(1, 5).Select(level => curve.GetUpgradeData(Booth, level)!).ToList();

        // The start is 50 × 120% = 60, then 60 × 1.1 = 66. Level 3 already grows by the next band
        // and takes the bonus of its own grade: 66 × 1.05 = 69, doubled to 138. Then come 144 and
        // 151 × 1.5 = 226. Fractions are dropped at every level.
        Assert.Equal([60, 66, 138, 144, 226], levels.Select(entry => (int)entry.ObjectValue));
        // The price starts at 200 × 150% = 300 and grows without a grade bonus: × 1.2 to 360, then
        // × 1.1 a level, with fractions dropped.
        Assert.Equal([300, 360, 396, 435, 478], levels.Select(entry => (int)entry.UpgradePrice));
        Assert.Equal([3.0, 2.85, 2.793, 2.737, 2.682], levels.Select(entry => Math.Round(entry.ProductTime, 3)));
        // The top level names itself as the next one.
        Assert.Equal([(1, 2), (2, 3), (3, 4), (4, 5), (5, 5)], levels.Select(entry => (entry.level, entry.nextLevel)));
        Assert.Null(curve.GetUpgradeData(Booth, 0));
        Assert.Null(curve.GetUpgradeData(Booth, 6));
    }

    [Fact]
    public void TheClawHasNoStageFactorOnItsCapacityAndGrowsByItsOwnColumns()
    {
        // Capacity stays at 50 where the booth's value became 60, while the price does take the
        // stage's 150%. Level 2 uses the exit columns: 50 × 3 and 300 × 2.
        Assert.Equal((50, 300), ValueAndPrice(1));
        Assert.Equal((150, 600), ValueAndPrice(2));

        (int, int) ValueAndPrice(int level) =>
            curve.GetUpgradeData(Claw, level) is { } entry ? ((int)entry.ObjectValue, (int)entry.UpgradePrice) : default;
    }

    /// <summary>
    /// A level's price is what it costs to leave it. From level 1 that is 300, then 360, so 660
    /// buys one level and 661 buys two. From level 3 it is 396 + 435 = 831.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 3, 300, 2)] // one level even without the money
    [InlineData(1, 660, 3, 300, 2)] // the sum has to stay below the money
    [InlineData(1, 661, 3, 660, 3)]
    [InlineData(1, 9999, 3, 660, 3)] // never past the limit
    [InlineData(1, 9999, 2, 300, 2)]
    [InlineData(3, 9999, 5, 831, 5)]
    public void BuyingManyLevelsStopsAtTheMoneyOrTheLimit(int level, int money, int limit, int price, int reached)
    {
        Assert.Equal(price, curve.GetMaxUpgradePrice(Booth, level, money, limit, out int target));
        Assert.Equal(reached, target);
    }

    /// <summary>
    /// The grades are 3 and 5. A level that is a grade counts as the one below, 0 stands for no
    /// grade below, and 1 is given when none is left above.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 3)]
    [InlineData(3, 3, 5)]
    [InlineData(5, 5, 1)]
    public void GradeLevelsBracketALevel(int level, int below, int above)
    {
        curve.GetLimitLevel(level, out int last, out int next);
        Assert.Equal((below, above), (last, next));
    }

    [Fact]
    public void AnotherStageReplacesTheWholeCurveWithThatOfItsTier()
    {
        curve.CalculateUpgradeTable(10001);

        Assert.Equal(9, FacilityUpgradeExtention.MaxLevel);
        // The claw has no floor on this stage, so there is nothing to buy: the price is 0 and the
        // target stays at the level asked for.
        Assert.Equal(0, curve.GetMaxUpgradePrice(Claw, 2, 9999, 9, out int target));
        Assert.Equal(2, target);
    }

    [Fact]
    public void GradeLevelsThatFallAreReported()
    {
        curve.SetRows(Band(5, 1000, 1000, 0, 1000), Band(3, 1000, 1000, 0, 1000));

        Assert.Contains("Stage 1", Assert.Throws<InvalidOperationException>(() => curve.CalculateUpgradeTable(1)).Message);
        // The curve from the constructor must not outlive the failed calculation.
        Assert.Null(curve.GetUpgradeData(Booth, 1));
    }

    private static FacilityStageData Floor(int stage, int floor, int facility) => new()
    {
        stage = stage,
        facility_floor = floor,
        facility_idx = facility,
        floor_value_increment = 100,
        floor_cost_increment = 100,
    };

    /// <summary>
    /// Speed is a cut in thousandths: 50 takes 5% off the time, from 3 s to 2.85 s. The exit
    /// columns differ from the manufacture ones so that a mix-up would show.
    /// </summary>
    private static FacilityUpgradeData Band(int level, int value, int cost, int speed, int bonus) => new()
    {
        stage = 1,
        level = level,
        manufacture_value_increment = value,
        manufacture_cost_increment = cost,
        manufacture_speed_decrement = speed,
        exit_value_increment = 3000,
        exit_cost_increment = 2000,
        value_grade_bonus = bonus,
    };
}

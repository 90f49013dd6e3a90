/*
 * Lints the content tables for numbers that the game's integer arithmetic would truncate to
 * nothing, overflow or turn free. Check runs four groups of rules, and each rule pairs a message
 * with a condition that a row, or a group of rows, must meet. The private helpers work out the
 * start values, prices, cycles and discounts that the conditions compare.
 */
namespace Marvoli.Tests;

/// <summary>The ranges in which the game's truncating integer arithmetic gives sensible results.</summary>
public sealed class ArithmeticRules : LintRules
{
    /// <summary>
    /// Factors, reductions and weights are in thousandths here, so 1000 stands for a whole.
    /// </summary>
    private const int One = 1000;
    private const int DiscountBuff = 4;
    private const int SpeedBuff = 5;
    private const double ShortestCycle = 2 / 30.0;

    protected override void Check()
    {
        // The curve rules look up rows across these tables and take the first band of a stage,
        // which would throw on empty tables.
        if (Facilities.DataList.Count > 0 && Bands.DataList.Count > 0 && Stages.DataList.Count > 0)
            CheckCurve();
        CheckMultipliers();
        CheckReductions();
        CheckAmounts();
    }

    private void CheckCurve()
    {
        Each(Floors, "the start value is too low to grow", row =>
            Grows(StartValue(row), StepsOf(row).Select(step => step.Value)));
        Each(Floors, "the start price is too low to grow", row =>
            Grows(StartPrice(row), StepsOf(row).Select(step => step.Price)));
        Each(Floors, "at the top level and in fever a cycle is shorter than two frames", row =>
            FastestCycle(row) >= ShortestCycle);
        // Relies on each line being in floor order, with the start machine first and the claw
        // last.
        EachGroup(Floors, row => row.stage, "the claw cannot carry even one toy", line =>
            StartValue(line[^1]) >= StartValue(line[0]));
        // The claw adds no value to the toy but its time counts. Three machines of 2 seconds with
        // a rail time of 1 need a toy worth at least 6 + 3 = 9.
        EachGroup(Floors, row => row.stage, "a toy is worth less than the line's seconds, so nothing is earned offline", line =>
            line.SkipLast(1).Sum(row => (double)StartValue(row))
            >= line.Sum(Seconds) + line.Count * (Constant("facility_rail_time") ?? 0));
    }

    private static FacilityBasicData Basic(FacilityStageData row) => Facilities[row.facility_idx];

    private static double Seconds(FacilityStageData row) => Basic(row).production_time / 1000.0;

    /// <summary>
    /// Both increments are percentages, hence the division by 10,000: 150 x 40 x 200 / 10,000 =
    /// 120. The claw gets a neutral 100 in place of the stage's increment.
    /// </summary>
    private static BigInteger StartValue(FacilityStageData row)
    {
        int stageFactor = row.facility_floor == Config.ClawFloor ? 100 : Stages[row.stage].stage_value_increment;
        return row.floor_value_increment * Basic(row).value * stageFactor / 10_000;
    }

    private static BigInteger StartPrice(FacilityStageData row) =>
        row.floor_cost_increment * Basic(row).cost * Stages[row.stage].stage_cost_increment / 10_000;

    /// <summary>
    /// The division truncates, so a small start can stand still: with a factor of 1100, 9 stays 9
    /// while 10 becomes 11. Only the first band's factor is tested.
    /// </summary>
    private static bool Grows(BigInteger start, IEnumerable<int> factors) => start * factors.First() / One > start;

    private static IEnumerable<(int Level, int Value, int Price, int Speed)> StepsOf(FacilityStageData row) =>
        StageTier.RowsAt(Bands.DataList, row.stage).Select(band => row.facility_floor switch
        {
            Config.StartFloor => (band.level, band.enter_value_increment, band.enter_cost_increment, band.enter_speed_decrement),
            Config.ClawFloor => (band.level, band.exit_value_increment, band.exit_cost_increment, band.exit_speed_decrement),
            _ => (band.level,
                band.manufacture_value_increment, band.manufacture_cost_increment, band.manufacture_speed_decrement),
        });

    /// <summary>
    /// Takes the speed buffs off first, then shortens the cycle level by level, and last applies
    /// fever, where 200 would halve it and a missing constant changes nothing.
    /// </summary>
    private static double FastestCycle(FacilityStageData row)
    {
        double seconds = Seconds(row) * (1 - SpeedUp(row.facility_idx) / (double)One);
        int level = 1;
        foreach (var step in StepsOf(row))
        {
            // Each band covers the levels from the previous band's up to its own, so the bands
            // must ascend: with bands at 10 and 25, the first factor applies 9 times and the
            // second 15 times.
            seconds *= Math.Pow(1 - step.Speed / (double)One, step.Level - level);
            level = step.Level;
        }

        return seconds * 100 / (Constant("fever_speed_increment") ?? 100);
    }

    private static int SpeedUp(int facility) =>
        Buffs.DataList.Where(buff => buff.buff_type == SpeedBuff && buff.target_idx == facility).Sum(buff => buff.buff_value);

    private void CheckMultipliers()
    {
        static bool Multiplies(ManagerBasicData manager) =>
            (Config.ManagerType)manager.manage_type is Config.ManagerType.Nocturnal or Config.ManagerType.Driveability;

        Each(Bands, "a grade bonus below 1000 lowers the value", row => row.value_grade_bonus >= One);
        // Two factors in thousandths multiply to millionths, so 900 x 1100 = 990,000 would lower
        // the value and fails. The cast to long keeps the product itself from overflowing before
        // it is compared.
        Each(Managers, "buff_value x bonus_value must be at least 1,000,000 and fit in 32 bits", row =>
            !Multiplies(row) || Buffs.GetData(row.buff_idx) is not { } buff
            || LevelsOf(row).All(level => (long)buff.buff_value * level.bonus_value is >= One * One and <= int.MaxValue));
        Each(Managers, "a home skill below 1000 stops the facility", row =>
            !Multiplies(row) || Buffs.GetData(row.skill_buff_idx) is not { buff_value: < One });
    }

    private void CheckReductions()
    {
        static int Discount(int buffIdx) => Buffs.GetData(buffIdx) is { buff_type: DiscountBuff } buff ? buff.buff_value : 0;

        // The highest level bonus counts in full, or 0 if the manager has no levels, and the home
        // skill counts only at the manager's own facility.
        static int BestDiscount(ManagerBasicData manager, int facility) =>
            Discount(manager.buff_idx) + LevelsOf(manager).Select(level => level.bonus_value).DefaultIfEmpty().Max()
            + (manager.facility_idx == facility ? Discount(manager.skill_buff_idx) : 0);

        // At a sum of 1000 the remaining share of the cycle would be zero.
        Each(Facilities, "its speed buffs add up to a cycle of no time", row => SpeedUp(row.idx) < One);
        // Takes the worst case, with the strongest discounts in all seats plus the synergy buff:
        // 300 + 250 + 200 + 200 = 950 passes, while 1000 would leave no price.
        Each(Facilities, "its best three managers make upgrades free", row => Managers.DataList
            .Where(manager => manager.manage_type == row.manage_type && Discount(manager.buff_idx) > 0)
            .Select(manager => BestDiscount(manager, row.idx))
            .OrderDescending().Take(FacilityData.SeatCount).Sum() + Discount(row.synergy_buff_idx_3count) < One);
    }

    private void CheckAmounts()
    {
        var wheels = Tables.Get<EventGachaRandom>();
        Each(wheels, "only money and roulette coins may exceed 32 bits", row => row.reward_value <= int.MaxValue
            || (Config.CurrencyID)row.reward_idx
                is Config.CurrencyID.Money or Config.CurrencyID.EventMoney or Config.CurrencyID.GachaCoin);
        // The pattern matches only this one constant, so other rows pass, and a table without it
        // raises nothing.
        Each(Constants, "material must cost at least one gem", row => row is not { idx: "button_gem_price", value: < 1 });
        EachGroup(wheels, row => row.idx, "weights must add up to thousands", wheel =>
            InThousands(wheel.Select(row => row.ratio)));
        EachGroup(Tables.Get<RandomCard>(), row => row.random_idx, "weights must add up to thousands",
            group => InThousands(group.Select(row => row.ratio)));
    }

    /// <summary>
    /// Weights of 400 and 600 pass, 400 and 500 do not, and a negative weight fails whatever the
    /// sum. Min throws on an empty sequence, so a group needs at least one row.
    /// </summary>
    private static bool InThousands(IEnumerable<int> weights) => weights.Min() >= 0 && weights.Sum() >= One;
}

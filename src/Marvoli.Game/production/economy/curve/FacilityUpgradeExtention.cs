namespace Kestrune;

/// <summary>The upgrade curve of the stage being played. Whoever changes the stage rebuilds it.</summary>
public static class FacilityUpgradeExtention
{
    /// <summary>The top level, which is the same for every facility of the stage.</summary>
    public static int MaxLevel => Curve.MaxLevel;

    private static UpgradeCurve Curve => App.Current.Find<UpgradeCurve>() ?? CreateCurve();

    public static void CalculateUpgradeTable(this FacilityUpgrade tableData, int stage_idx) =>
        Curve.Build(stage_idx, StageTier.RowsAt(tableData.DataList, stage_idx));

    public static FacilityUpgradeAlreadyData? GetUpgradeData(this FacilityUpgrade tableData, int facilityIdx, int level)
    {
        var levels = Curve.LevelsOf(facilityIdx);
        return level >= 1 && level <= levels.Length ? levels[level - 1] : null;
    }

    /// <summary>
    /// The price of as many upgrades from <paramref name="level"/> as cost strictly less than the money and do not pass
    /// <paramref name="limitLv"/>, but of one at least. <paramref name="Increaselv"/> is the level they reach.
    /// </summary>
    public static BigInteger GetMaxUpgradePrice(
        this FacilityUpgrade tableData, int facilityIdx, int level, BigInteger curMoney, int limitLv, out int Increaselv)
    {
        var levels = Curve.LevelsOf(facilityIdx);
        Increaselv = level;
        if (level < 1 || level > levels.Length)
            return BigInteger.Zero;

        var price = levels[level - 1].UpgradePrice;
        for (Increaselv = level + 1; Increaselv < limitLv && Increaselv <= levels.Length && price < curMoney; Increaselv++)
        {
            var withNext = price + levels[Increaselv - 1].UpgradePrice;
            if (withNext >= curMoney)
                break;

            price = withNext;
        }

        return price;
    }

    /// <summary>The last grade level at or below a level (0 when none), and the next one above it (1 when none).</summary>
    public static void GetLimitLevel(this FacilityUpgrade tableData, int curLv, out int preLimitValue, out int limitValue)
    {
        var band = Curve.Band;
        int passed = 0;
        while (passed < band.Count && band[passed].level <= curLv)
            passed++;

        preLimitValue = passed > 0 ? band[passed - 1].level : 0;
        limitValue = passed < band.Count ? band[passed].level : 1;
    }

    public static List<FacilityUpgradeData> GetListByGameType(this FacilityUpgrade tableData) =>
        StageTier.CurrentRows(tableData.DataList);

    public static int GetStageByGameType(this FacilityUpgrade tableData) => StageTier.Current(tableData.DataList);

    private static UpgradeCurve CreateCurve()
    {
        var curve = new UpgradeCurve();
        App.Current.Set(curve);
        return curve;
    }
}

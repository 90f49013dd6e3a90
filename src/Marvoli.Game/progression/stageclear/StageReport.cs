namespace Marvoli.Game;

/// <summary>The figures of the stage that is being left.</summary>
public sealed record StageReport(long ClearTime, int FacilityLvSum, int ManagerLvSum, float FacilityBenefitSum,
    BigInteger ProdcutMoneySum)
{
    private const float BuffScale = 1000;

    public static StageReport Take()
    {
        var built = Sys.Data.StageData.FacilityState.Values.Where(facility => facility.IsOpend).ToList();
        var stage = ProjectUtility.RunningStage;
        return new StageReport(
            ProjectUtility.GetDiffTimeByStageStartTime(),
            built.Sum(facility => facility.Level),
            Sys.Data.ManagerData.Sum(manager => manager.ManagerLv),
            built.Sum(FacilityBenefit),
            built.Aggregate(BigInteger.Zero,
                (sum, facility) => sum + (stage?.GetFacilityByIdx(facility.FacilityIndex)?.ObjectValue ?? 0)));
    }

    /// <summary>What the seated managers and their synergy multiply a facility's value by.</summary>
    private static float FacilityBenefit(FacilityData facility)
    {
        int idx = facility.FacilityIndex;
        if (Tables.Get<FacilityBasic>().GetData(idx) is not { } row)
            return 0;
        if (row.facility_type != (int)Config.FacilityType.Manufacture)
            return 1;

        var seated = Enumerable.Range(0, FacilityData.SeatCount).Select(facility.GetManagerIdx).Where(manager => manager >= 0)
            .ToList();
        float managers = seated.Aggregate(1f,
            (product, manager) => product * ProjectUtility.GetManagerBuffValue(manager, false, idx));
        var synergy = seated.Count(manager => ProjectUtility.IsSynergyManager(manager, idx)) switch
        {
            > 2 => Tables.Get<Buff>().GetData(row.synergy_buff_idx_3count),
            2 => Tables.Get<Buff>().GetData(row.synergy_buff_idx_2count),
            _ => null,
        };
        return synergy is { buff_type: (int)BuffSystem.BuffType.FacilitySynergy }
            ? managers * synergy.buff_value / BuffScale
            : managers;
    }
}

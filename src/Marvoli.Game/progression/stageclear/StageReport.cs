/*
 * Snapshots the running stage's figures in a record that does not change as the game moves on.
 * Take reads levels from the save data but each facility's money value from the stage itself, so
 * it must run while that stage is still there.
 */
namespace Marvoli.Game;

/// <summary>The figures of the stage that is being left.</summary>
public sealed record StageReport(long ClearTime, int FacilityLvSum, int ManagerLvSum, float FacilityBenefitSum,
    BigInteger ProdcutMoneySum)
{
    public static StageReport Take()
    {
        var built = Sys.Data.StageData.FacilityState.Values.Where(facility => facility.IsOpend).ToList();
        // With no running stage, or no facility at an index, that facility adds 0 to the money
        // sum.
        var stage = ProjectUtility.RunningStage;
        // To the benefit sum an opened facility adds 0 if the roster lacks it, its team's benefit
        // if it manufactures, and 1 otherwise.
        return new StageReport(
            ProjectUtility.GetDiffTimeByStageStartTime(),
            built.Sum(facility => facility.Level),
            Sys.Data.ManagerData.Sum(manager => manager.ManagerLv),
            built.Sum(FacilityBenefit),
            built.Aggregate(BigInteger.Zero,
                (sum, facility) => sum + (stage?.GetFacilityByIdx(facility.FacilityIndex)?.ObjectValue ?? 0)));
    }

    /// <summary>What the seated managers and their synergy multiply a facility's value by.</summary>
    private static float FacilityBenefit(FacilityData facility) => Roster.Facility(facility.FacilityIndex) switch
    {
        null => 0,
        { facility_type: (int)Config.FacilityType.Manufacture } row => new Team(row, facility.Seats()).Benefit(),
        _ => 1,
    };
}

using static Marvoli.Game.TableUnits;

namespace Marvoli.Game;

/// <summary>The next slot of a facility, priced as a share of the gating facility's upgrade at the gating level.</summary>
/// <param name="SlotCount">How many slots the facility has before the purchase.</param>
public sealed record SlotOffer(FacilityStageData Row, int SlotCount, FacilityData Condition, int ConditionLevel, BigInteger Price)
    : BuildOffer(Row, Condition, ConditionLevel, Price)
{
    protected override int ToastSlot => SlotCount;
    protected override bool IsCurrent => this == Next(Row.facility_idx, Row.facility_floor);

    /// <summary>Nothing once the facility has all the slots it can have.</summary>
    public static SlotOffer? Next(int facilityIdx, int floor)
    {
        var stage = Sys.Data.StageData;
        if (stage.GetFacility(facilityIdx)?.SlotCount is not (< Config.Slot_MAX and var slots)
            || stage.FloorRow(floor) is not { } row)
            return null;

        var (conditionIdx, level, ratio) = slots < 2
            ? (row.slot_condition_idx1, row.slot_condition_level1, row.slot_cost_ratio1)
            : (row.slot_condition_idx2, row.slot_condition_level2, row.slot_cost_ratio2);

        return stage.GetFacility(conditionIdx) is { } condition
            && Tables.Get<FacilityUpgrade>().GetUpgradeData(conditionIdx, level) is { } entry
                ? new SlotOffer(row, slots, condition, level, entry.UpgradePrice * ratio / Percent)
                : null;
    }

    protected override void Open()
    {
        Sys.Data.StageData.OpenFacilitySlot(Row.facility_idx);
        if (ProjectUtility.RunningStage?.GetFacilityByIdx(Row.facility_idx) is { } view)
            Sys.Effects.Play<FacilityOpenEffect>(view.WorldPosition);
    }
}

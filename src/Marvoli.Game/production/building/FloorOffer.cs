/*
 * Turns the stage's next unbuilt floor into an offer whose gate and price come from that floor's
 * row.
 */
namespace Marvoli.Game;

/// <summary>The next floor of the stage.</summary>
public sealed record FloorOffer(FacilityStageData Row, FacilityData Condition)
    : BuildOffer(Row, Condition, Row.build_condition_level, Row.build_cost)
{
    protected override int ToastSlot => PopupToastShortCut.NewFloor;
    /// <summary>
    /// Compares by record equality with a freshly made offer, so Buy returns unpaid once Next
    /// yields another floor or null.
    /// </summary>
    protected override bool IsCurrent => this == Next();

    /// <summary>Nothing once every floor is built.</summary>
    public static FloorOffer? Next()
    {
        var stage = Sys.Data.StageData;
        return !stage.IsMaxFloor
            && stage.FloorRow(stage.NextOpenFloor) is { } row
            && stage.GetFacility(row.build_condition_idx) is { } condition
                ? new FloorOffer(row, condition)
                : null;
    }

    protected override void Open() => Sys.Data.StageData.OpenFacility();
}

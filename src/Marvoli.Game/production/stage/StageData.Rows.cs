namespace Marvoli.Game;

// What the design tables say about the stage.
public sealed partial class StageData
{
    /// <summary>Nothing for an index past the last stage.</summary>
    public StageSetData? Row => Tables.Get<StageSet>().GetData(StageIdx);

    public FacilityStageData? FloorRow(int floor) => Tables.Get<FacilityStage>().GetData(StageIdx, floor);
}

namespace Marvoli.Game;

/// <summary>The stage a data set is on, and how far its line is built.</summary>
public sealed partial class StageData : IClientData
{
    /// <summary>The facilities of the stage, by facility index.</summary>
    public Dictionary<int, FacilityData> FacilityState { get; } = [];

    /// <summary>
    /// Facilities of the save that the tables do not put on this stage. They are saved as they were, so that tables that are
    /// mended find them again, and leave with the stage.
    /// </summary>
    public Dictionary<int, FacilityData> Unplaced { get; } = [];

    public int StageIdx { get; private set; } = 1;

    /// <summary>The floor to build next, or <see cref="MaxOpenFloor"/> when all are built.</summary>
    public int NextOpenFloor { get; private set; } = -1;

    public int MaxOpenFloor { get; private set; } = -1;

    public bool IsMaxFloor => NextOpenFloor >= MaxOpenFloor;

    public FacilityData? GetFacility(int facilityIdx) => FacilityState.GetValueOrDefault(facilityIdx);

    /// <summary>Works the floors out from the stage's rows, once <see cref="FacilityState"/> has been filled.</summary>
    public void Init(int idx)
    {
        var floors = Tables.Get<FacilityStage>().RowsOf(idx);
        var unbuilt = floors.Skip(1).FirstOrDefault(floor => GetFacility(floor.facility_idx) is { IsOpend: false });
        StageIdx = idx;
        MaxOpenFloor = floors.Count - 1;
        NextOpenFloor = unbuilt?.facility_floor ?? MaxOpenFloor;
    }

    public void SetStageIdx(int idx)
    {
        StageIdx = idx;
        FacilityState.Clear();
        Unplaced.Clear();
    }

    public void UpgradeStageIdx() => SetStageIdx(StageIdx + 1);
}

namespace Marvoli.Game;

/// <summary>The line of the toy-design game: the start machine, two floors with one machine each, and the claw.</summary>
public sealed class SelectGameStage : LineStage
{
    public const string Address = "Stage/Select";

    private const int ChoiceFloors = 2;

    /// <summary>Room below the claw for the dialog that sells the toy.</summary>
    private const float BottomMargin = 700;

    private readonly List<FacilityStageData> rows;
    private readonly List<SelectGameFacility> selectfacility;

    public SelectGameStage(int stageIdx) : base(stageIdx, ChoiceFloors)
    {
        rows = Tables.Get<FacilityStage>().RowsOf(stageIdx);
        selectfacility = [.. rows.Skip(1).SkipLast(1).Take(ChoiceFloors).Select(row => new SelectGameFacility(row))];
        this.With([SelectfacilityStart, .. selectfacility]);
        LastFacilityTrans.Add(SelectfacilityEnd.At(0, -ClawCabinet.CabinetHeight / 2));
    }

    public SelectGameFacilityStart SelectfacilityStart { get; } = new();
    public SelectGameFacilityEnd SelectfacilityEnd { get; } = new();

    /// <summary>The toy is sold for a fixed price, so it carries no value.</summary>
    public override BigInteger StartValue => 0;

    public override void Init()
    {
        if (rows.Count == 0)
            return;

        SelectfacilityStart.Init(rows[0]);
        foreach (var (order, facility) in selectfacility.Index())
            facility.Open(MainPath, SlotPathList[order], GetEndPos(order + 1));
        ShowLineTo(selectfacility.Count);
        SelectfacilityEnd.UpdatePos(BeltEnd);

        Sys.InGame.CurInGame?.SetCameraBoundMinY(LastFacilityTrans.Position.Y - ClawCabinet.CabinetHeight - BottomMargin);
        Sys.InGame.CurInGame?.LookAtTop();
        Sys.InGame.SelectInitPopups();
    }

    public override InGameFacility? GetFacility(int order) => GetSelectFacility(order);

    public SelectGameFacility? GetSelectFacility(int order) => selectfacility.ElementAtOrDefault(order);
}

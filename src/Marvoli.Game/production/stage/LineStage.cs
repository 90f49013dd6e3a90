namespace Marvoli.Game;

/// <summary>What every production line stands on: the room, the track, and the anchor that the line's end hangs from.</summary>
public abstract class LineStage : Node
{
    private const float HopSeconds = 0.3f;
    private const float BeltOverhang = 130;
    private const float GapBelowBelt = 60;
    private const float DeepestLineEnd = 1800;

    private readonly Belt belt = new();

    /// <param name="floors">The number of middle floors, built or not.</param>
    protected LineStage(int stageIdx, int floors)
    {
        var track = new BezierPath(LineGeometry.SectionStart(0));
        for (int floor = 0; floor <= floors; floor++)
            LineGeometry.TraceSection(track, floor);

        MainPath = new InGamePath(track.ToVertexPath());
        SlotPathList = [.. Enumerable.Range(1, floors).Select(SlotPathsOf)];
        float lowestY = LineGeometry.BeltY(floors) - DeepestLineEnd;
        this.With(new Room(stageIdx, LineGeometry.WallFoot, lowestY), belt, LastFacilityTrans);
    }

    public InGamePath MainPath { get; }

    /// <summary>For each middle floor, the ways into its slots.</summary>
    public IReadOnlyList<IReadOnlyList<InGamePath>> SlotPathList { get; }

    /// <summary>The middle of the top edge of the free space below the last built floor.</summary>
    public Node LastFacilityTrans { get; } = new();

    /// <summary>Where the belt ends for now.</summary>
    public Vector2 BeltEnd { get; private set; }

    /// <summary>What a toy is worth as it leaves the start machine.</summary>
    public abstract BigInteger StartValue { get; }

    public abstract void Init();

    /// <summary>A middle floor, built or not; 0 is the first.</summary>
    public abstract InGameFacility? GetFacility(int order);

    /// <summary>The end of the start machine's section (0) or of a middle floor's. Zero past the last floor.</summary>
    public Vector2 GetEndPos(int idx) => idx <= SlotPathList.Count ? LineGeometry.SectionEnd(idx) : Vector2.Zero;

    /// <summary>The top edge of the free space below a floor's belt.</summary>
    protected static float SpaceBelow(int floor) => LineGeometry.BeltY(floor) - GapBelowBelt;

    /// <summary>Lays the belt as far as a floor and moves the line's end below it, leaving a gap if asked.</summary>
    protected void ShowLineTo(int lastFloor, float gap = 0)
    {
        belt.Lay(Enumerable.Range(0, lastFloor + 1).Select(floor => (BeltOf(floor), BeltSpeed(floor, lastFloor))));
        BeltEnd = GetEndPos(lastFloor);
        LastFacilityTrans.Position = new Vector2(0, SpaceBelow(lastFloor) - gap);
    }

    private static IReadOnlyList<InGamePath> SlotPathsOf(int floor) =>
        [.. Enumerable.Range(0, Config.Slot_MAX).Select(slot => new InGamePath(LineGeometry.SlotHop(floor, slot), HopSeconds))];

    // The first stretch begins a little before the track, so that toys land on the belt and not on its end.
    private static VertexPath BeltOf(int floor) => Section(floor, floor == 0 ? BeltOverhang : 0);

    private static VertexPath Section(int floor, float overhang = 0)
    {
        var start = LineGeometry.SectionStart(floor) - new Vector2(overhang, 0);
        return LineGeometry.TraceSection(new BezierPath(start, Belt.Coarseness), floor).ToVertexPath();
    }

    // Toys take one rail time for each section, except that the first two share a single leg of twice that.
    private static float BeltSpeed(int floor, int lastFloor) =>
        (floor <= 1 && lastFloor > 0 ? (Section(0).Length + Section(1).Length) / 2 : Section(floor).Length) / Product.RailTime;
}

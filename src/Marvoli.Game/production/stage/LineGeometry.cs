namespace Marvoli.Game;

/// <summary>
/// Where the belt runs, in pixels of the play field. Each floor is one sweep across the room: the belt comes down a
/// lane at one side, passes in front of the floor's machines and turns into the lane at the other side.
/// </summary>
public static class LineGeometry
{
    public const float FloorPitch = 520;
    public const float LaneX = 455;
    public const float TurnRadius = 110;
    public const float StartX = -240;
    public const float SlotPitch = 260;

    /// <summary>Where the room's wall meets its floor.</summary>
    public const float WallFoot = 230;

    /// <summary>The top edge of the view when a stage opens.</summary>
    public const float Top = 760;

    /// <summary>How far the view can be scrolled up, which brings the room's wall out from under the bars.</summary>
    public const float Ceiling = 1250;

    private const float RunX = LaneX - TurnRadius;
    private const float HopHeight = 148;
    private const float HopOvershoot = 70;

    public static float BeltY(int floor) => -FloorPitch * floor;

    /// <summary>1 when toys reach a floor from the right, -1 from the left.</summary>
    public static int EntrySide(int floor) => floor % 2 == 1 ? 1 : -1;

    public static Vector2 SectionStart(int floor) => floor == 0 ? new Vector2(StartX, 0) : SectionEnd(floor - 1);

    public static Vector2 SectionEnd(int floor) => new(-EntrySide(floor) * LaneX, BeltY(floor) - TurnRadius);

    /// <summary>The point of the belt in front of a slot. Toys meet the slots in order.</summary>
    public static Vector2 SlotStop(int floor, int slot) => new(EntrySide(floor) * SlotPitch * (1 - slot), BeltY(floor));

    /// <summary>Continues a path that stands at the start of a floor's section to the end of it.</summary>
    public static BezierPath TraceSection(BezierPath path, int floor)
    {
        float side = EntrySide(floor), y = BeltY(floor);
        if (floor > 0)
            path.LineTo(new(side * LaneX, y + TurnRadius)).TurnTo(new(side * LaneX, y), new(side * RunX, y));
        return path.LineTo(new(-side * RunX, y)).TurnTo(new(-side * LaneX, y), SectionEnd(floor));
    }

    /// <summary>The hop from the belt onto a machine's table.</summary>
    public static VertexPath SlotHop(int floor, int slot)
    {
        var stop = SlotStop(floor, slot);
        var table = stop + new Vector2(0, HopHeight);
        var apex = table + new Vector2(0, HopOvershoot);
        return new BezierPath(stop).CurveTo(table, apex, table).ToVertexPath();
    }
}

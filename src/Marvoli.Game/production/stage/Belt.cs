/*
 * Draws the belt in two layers, so that little has to be painted while it runs. Lay turns the
 * paths into stretches and bakes their rails and surface into still pictures, held by a child node
 * sorted just beneath. OnUpdate advances a shared clock, from which Draw works out where the slats
 * of each visible stretch are. The slats are sprites made beforehand, one for each heading.
 */
namespace Marvoli.Game;

/// <summary>A conveyor belt. It is laid in stretches, each running at the speed of what rides on it.</summary>
public sealed class Belt : Node
{
    /// <summary>Vertices this far apart look smooth and are cheap to draw.</summary>
    public const float Coarseness = 14;

    private const float OuterWidth = 104;
    private const float SlatPitch = 46;
    private const float SlatReach = 22;
    private const float SlatPoint = 11;
    private const float SlatWidth = 7;
    private const float SlatSize = 60;
    /// <summary>
    /// A full turn in steps of 7.5 degrees, so a slat is at most 3.75 degrees off its true heading.
    /// </summary>
    private const int SlatHeadings = 48;
    private const float ShadowDrop = 12;
    private const float StripOverlap = 8;

    private static readonly Color Shadow = Palette.Ink.WithAlpha(0.15f);

    /// <summary>From the outside in.</summary>
    private readonly (Color Color, float Width)[] bands;

    private readonly Sprite[] slats;
    private readonly Node frame = new Node().Sorted(LineOrder.Belt - 1);
    private Stretch[] stretches = [];
    private double secondsRun;

    public Belt()
    {
        var paint = RoomTheme.Current.Belt;
        // Each band covers the middle of the one before, and what stays visible is half the
        // difference: 6 of ink on each side, then 5 of rail, 7 of shine and 4 of ink around the
        // surface.
        bands = [(Palette.Ink, OuterWidth), (paint.Rail, 92), (paint.Shine, 82), (Palette.Ink, 68), (paint.Surface, 60)];
        slats = [.. Enumerable.Range(0, SlatHeadings).Select(turn => SlatSprite(turn, paint.Slat))];
        Order = LineOrder.Belt;
        Add(frame);
    }

    /// <summary>Replaces the belt. Speeds are in pixels a second.</summary>
    public void Lay(params IEnumerable<(VertexPath Path, float Speed)> layout)
    {
        stretches = [.. layout.Select(stretch => new Stretch(stretch.Path, stretch.Speed))];
        // The old pictures go before the check for an empty layout, so laying nothing clears the
        // belt.
        frame.DestroyChildren();
        if (stretches.Length == 0)
            return;

        // Only the slats move. The rest is cut into one picture a floor, along lines that only the side lanes cross.
        float left = stretches.Min(stretch => stretch.Bounds.Left), right = stretches.Max(stretch => stretch.Bounds.Right);
        // BeltY falls from floor to floor; the minus makes the pitch positive, which the loop
        // below needs to reach its end.
        float lowest = stretches.Min(stretch => stretch.Bounds.Bottom), pitch = -LineGeometry.BeltY(1);
        // Rounds the highest point up to an odd number of half pitches. With a pitch of 400, a top
        // at 100 gives 200, and one at 250 gives 600.
        float firstTop = (MathF.Ceiling(stretches.Max(stretch => stretch.Bounds.Top) / pitch - 0.5f) + 0.5f) * pitch;
        for (float top = firstTop; top > lowest; top -= pitch)
        {
            // Each picture reaches a little into the next one below, so no gap shows where they
            // meet.
            var strip = Rect.Between(new Vector2(left, top - pitch - StripOverlap), new Vector2(right, top));
            frame.Add(new Image(Sprite.FromDrawing("Belt", strip, DrawFrame)).At(strip.Center));
        }
    }

    protected override void OnUpdate() => secondsRun += Time.Delta * Product.Pace;

    protected override void Draw(Painter painter)
    {
        foreach (var stretch in stretches)
        {
            if (painter.CanSee(stretch.Bounds))
                DrawSlats(painter, stretch);
        }
    }

    private static Rect SlatArea(Vector2 tip) => Rect.Around(tip, new Vector2(SlatSize));

    private static Sprite SlatSprite(int turn, Color color) => Sprite.FromDrawing("Slat", SlatArea(Vector2.Zero), painter =>
    {
        // Two strokes meet at the origin in an arrowhead along the heading; turn 0 points to the
        // right. The tip is the sprite's centre, so DrawSlats can place it right on the path.
        var (sin, cos) = MathF.SinCos(turn * MathF.Tau / SlatHeadings);
        Vector2 back = new Vector2(cos, sin) * -SlatPoint, across = new Vector2(sin, -cos) * SlatReach;
        painter.Line(back + across, Vector2.Zero, color, SlatWidth);
        painter.Line(back - across, Vector2.Zero, color, SlatWidth);
    });

    /// <summary>Band by band rather than stretch by stretch, so that the stretches melt into one belt.</summary>
    private void DrawFrame(Painter painter)
    {
        // All shadows come first, so that none falls on the bands of another stretch.
        foreach (var stretch in stretches)
            painter.Outline(stretch.ShadowShape, Shadow, OuterWidth, roundEnds: false);
        foreach (var (color, width) in bands)
        {
            foreach (var stretch in stretches.Where(stretch => painter.CanSee(stretch.Bounds)))
                painter.Outline(stretch.Shape, color, width);
        }
    }

    private void DrawSlats(Painter painter, Stretch stretch)
    {
        // Stretches the pitch until a whole number of slats fits: a length of 1000 takes 22, about
        // 45.5 apart. One slat then leaves the end just as another enters at the start, without a
        // jump.
        float length = stretch.Path.Length, pitch = length / MathF.Round(length / SlatPitch);
        for (float distance = (float)(secondsRun * stretch.Speed % pitch); distance < length; distance += pitch)
        {
            // The heading is taken between a point behind and one ahead. Past either end PointAt
            // stays on the end point, which still leaves a direction.
            var heading = stretch.PointAt(distance + Coarseness) - stretch.PointAt(distance - Coarseness);
            int turn = (int)MathF.Round(MathF.Atan2(heading.Y, heading.X) / MathF.Tau * SlatHeadings);
            // Atan2 gives turns from -24 to 24, so the negative ones are wrapped: -12 becomes 36.
            painter.Sprite(slats[(turn + SlatHeadings) % SlatHeadings], SlatArea(stretch.PointAt(distance)));
        }
    }

    private sealed record Stretch(VertexPath Path, float Speed)
    {
        public Shape Shape { get; } = new(Path.Points);
        public Shape ShadowShape { get; } = new([.. Path.Points.Select(point => point - new Vector2(0, ShadowDrop))]);

        /// <summary>
        /// The negative inset widens the box by a full belt width, since the points are only the
        /// centre line; that also covers the shadow and the slats.
        /// </summary>
        public Rect Bounds { get; } =
            Rect.Between(Path.Points.Aggregate(Vector2.Min), Path.Points.Aggregate(Vector2.Max)).Inset(-OuterWidth);

        public Vector2 PointAt(float distance) => Path.GetPointAtTime(distance / Path.Length, EndOfPathInstruction.Stop);
    }
}

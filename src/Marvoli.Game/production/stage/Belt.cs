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
    private const float ShadowDrop = 12;

    private static readonly Color Slat = Color.Rgb(0x9482ab);

    // From the outside in: outline, rail, the rail's shine, outline, running surface.
    private static readonly (Color Color, float Width)[] Bands =
    [
        (Palette.Ink, OuterWidth), (Color.Rgb(0xf09c4a), 92), (Color.Rgb(0xffc678), 82),
        (Palette.Ink, 68), (Color.Rgb(0x76658c), 60),
    ];

    private Stretch[] stretches = [];
    private double secondsRun;

    public Belt()
    {
        Order = LineOrder.Belt;
        Add(new BeltShadow(this).At(0, -ShadowDrop).Sorted(LineOrder.Belt - 1));
    }

    /// <summary>Replaces the belt. Speeds are in pixels a second.</summary>
    public void Lay(params IEnumerable<(VertexPath Path, float Speed)> layout) =>
        stretches = [.. layout.Select(stretch => new Stretch(stretch.Path, stretch.Speed))];

    protected override void OnUpdate() => secondsRun += Time.Delta * Product.Pace;

    protected override void Draw(Painter painter)
    {
        // Band by band rather than stretch by stretch, so that the stretches melt into one belt.
        foreach (var (color, width) in Bands)
            Stroke(painter, color, width, roundEnds: true);
        foreach (var stretch in stretches)
        {
            if (painter.CanSee(stretch.Bounds))
                DrawSlats(painter, stretch);
        }
    }

    private void Stroke(Painter painter, Color color, float width, bool roundEnds)
    {
        foreach (var stretch in stretches)
        {
            if (painter.CanSee(stretch.Bounds))
                painter.Outline(stretch.Shape, color, width, roundEnds: roundEnds);
        }
    }

    private void DrawSlats(Painter painter, Stretch stretch)
    {
        float length = stretch.Path.Length, pitch = length / MathF.Round(length / SlatPitch);
        for (float distance = (float)(secondsRun * stretch.Speed % pitch); distance < length; distance += pitch)
        {
            var heading = Vector2.Normalize(stretch.PointAt(distance + Coarseness) - stretch.PointAt(distance - Coarseness));
            var across = new Vector2(heading.Y, -heading.X) * SlatReach;
            var tip = stretch.PointAt(distance);
            var back = tip - heading * SlatPoint;
            painter.Line(back + across, tip, Slat, SlatWidth);
            painter.Line(back - across, tip, Slat, SlatWidth);
        }
    }

    private sealed record Stretch(VertexPath Path, float Speed)
    {
        public Shape Shape { get; } = new(Path.Points);

        public Rect Bounds { get; } =
            Rect.Between(Path.Points.Aggregate(Vector2.Min), Path.Points.Aggregate(Vector2.Max)).Inset(-OuterWidth);

        public Vector2 PointAt(float distance) => Path.GetPointAtTime(distance / Path.Length, EndOfPathInstruction.Stop);
    }

    private sealed class BeltShadow(Belt belt) : Node
    {
        protected override void Draw(Painter painter) =>
            belt.Stroke(painter, Palette.Ink.WithAlpha(0.15f), OuterWidth, roundEnds: false);
    }
}

/*
 * Measures and places children in a row or a column, and shares the room left over among those
 * that stretch. Measure gives the room that fixed sizes and gaps need, RoomFor splits the rest
 * between the stretching children, and Arrange walks an edge from child to child to find their
 * centers. Floating and inactive children take no part in the line.
 */
namespace Marvoli.Engine;

/// <summary>A stack along one axis.</summary>
public abstract class LineStack : Stack
{
    private readonly Axis along;

    private protected LineStack(Axis along, float spacing, ReadOnlySpan<Node?> children)
    {
        this.along = along;
        Spacing = spacing;
        this.With(children);
    }

    private protected override float WidthFor(Node child) => RoomFor(child, Axis.X);

    private protected override float HeightFor(Node child) => RoomFor(child, Axis.Y);

    private protected override float Measure(Axis axis)
    {
        float sum = 0, largest = 0;
        int count = 0;
        foreach (var child in ChildList)
        {
            if (!TakesRoom(child))
                continue;

            // A stretching child counts as 0, since RoomFor works out its room from this sum, but
            // its gap still counts.
            float length = Stretches(child, axis) ? 0 : Length(child, axis);
            sum += length;
            largest = Math.Max(largest, length);
            count++;
        }
        return axis == along ? sum + Spacing * Math.Max(0, count - 1) : largest;
    }

    private protected override void Arrange(Rect area, Span<Vector2> centers)
    {
        bool isRow = along == Axis.X;
        float spare = CountStretching() > 0 ? 0 : (isRow ? area.Width : area.Height) - Measure(along);
        // Y points up, so a column starts at the top and its edge falls. With 100 to spare, an
        // Align.Y of 0.25 starts it 75 below the top.
        float edge = isRow ? area.Left + spare * Align.X : area.Top - spare * (1 - Align.Y);
        for (int i = 0; i < centers.Length; i++)
        {
            var child = ChildList[i];
            if (!TakesRoom(child))
                continue;

            var margin = child.Margin;
            var room = child.Size + new Vector2(margin.Left + margin.Right, margin.Top + margin.Bottom);
            var aligned = area.Min + (area.Size - room) * Align;
            var corner = isRow ? aligned with { X = edge } : aligned with { Y = edge - room.Y };
            centers[i] = corner + new Vector2(margin.Left, margin.Bottom) + child.Size / 2;
            edge += isRow ? room.X + Spacing : -room.Y - Spacing;
        }
    }

    private static bool Stretches(Node child, Axis axis) => axis == Axis.X ? child.StretchX : child.StretchY;

    private static float Length(Node node, Axis axis) => axis == Axis.X ? node.Width : node.Height;

    private float RoomFor(Node child, Axis axis)
    {
        if (child.Floating)
            return Length(this, axis);

        float inner = Length(this, axis) - PaddingAlong(axis);
        // With 300 inside, one fixed child of 100 and two gaps of 10, two stretching children get
        // (300 - 120) / 2 = 90 each.
        return axis == along ? Math.Max(0, inner - Measure(axis)) / Math.Max(1, CountStretching()) : inner;
    }

    private int CountStretching()
    {
        int count = 0;
        foreach (var child in ChildList)
            count += TakesRoom(child) && Stretches(child, along) ? 1 : 0;
        return count;
    }
}

/*
 * Places a node's children in a row, a column or a grid, and derives the container's natural size
 * from them. A subclass supplies Measure, the room its children need, and Arrange, which fills in
 * their middles. The base class adds the padding and keeps both results until Host.LayoutVersion
 * differs from the one they were made for. Inactive and floating children take no part in either.
 * In rows and columns, stretching children share what the others leave over.
 */
using System.Runtime.InteropServices;

namespace Marvoli.Engine;

/// <summary>Lines its active children up, and hugs them along each side that has no size of its own.</summary>
public abstract class Stack : Node
{
    private readonly List<Vector2> centers = [];
    private int arrangedAt = -1;
    private (int Version, float Value) width = (-1, 0);
    private (int Version, float Value) height = (-1, 0);
    private int cursor;

    public float Spacing { get; set => SetLayout(ref field, value); }
    public Insets Padding { get; set => SetLayout(ref field, value); }

    /// <summary>Where the children go when there is room to spare; one of <see cref="Anchors"/>.</summary>
    public Vector2 Align { get; set => SetLayout(ref field, value); } = Anchors.Center;

    protected sealed override float NaturalWidth => Cached(ref width, Axis.X);
    protected sealed override float NaturalHeight => Cached(ref height, Axis.Y);

    /// <summary>How much room the children need along an axis.</summary>
    private protected abstract float Measure(Axis axis);

    /// <summary>Finds the middle of each child that <see cref="TakesRoom"/>, at the child's index.</summary>
    private protected abstract void Arrange(Rect area, Span<Vector2> centers);

    private protected static bool TakesRoom(Node child) => child.Active && !child.Floating;

    private protected float PaddingAlong(Axis axis) => axis == Axis.X ? Padding.Left + Padding.Right : Padding.Top + Padding.Bottom;

    private protected sealed override Vector2 PlaceOf(Node child)
    {
        if (!TakesRoom(child))
            return base.PlaceOf(child);

        // The first child asked for after a version change arranges all of its siblings too; the
        // rest read the stored middles.
        if (arrangedAt != Host.LayoutVersion)
        {
            // Slots of children that take no room are not written and may hold leftovers. They are
            // not read either, because such children have returned above.
            CollectionsMarshal.SetCount(centers, ChildList.Count);
            var area = new Rect(Padding.Left, Padding.Bottom, Width - PaddingAlong(Axis.X), Height - PaddingAlong(Axis.Y));
            Arrange(area, CollectionsMarshal.AsSpan(centers));
            arrangedAt = Host.LayoutVersion;
        }
        // The stored middle is relative to the stack's lower left corner. The last term leads from
        // the middle to the pivot and is zero for a centred pivot.
        return LocalRect.Min + centers[IndexOf(child)] + (child.Pivot - Anchors.Center) * child.Size;
    }

    /// <summary>Children are mostly asked for in order, so the search goes on from the last one found.</summary>
    private int IndexOf(Node child)
    {
        // The cursor may lie past the end after children were removed, hence the cap. A child that
        // stands before it is found by the second search, from the start.
        int index = ChildList.IndexOf(child, Math.Min(cursor, ChildList.Count));
        return cursor = index >= 0 ? index : ChildList.IndexOf(child);
    }

    private float Cached(ref (int Version, float Value) length, Axis axis)
    {
        if (length.Version != Host.LayoutVersion)
        {
            // Stamped first, so that a child whose size leads back to ours reads the last value instead of recursing.
            length.Version = Host.LayoutVersion;
            length.Value = Measure(axis) + PaddingAlong(axis);
        }
        return length.Value;
    }
}

public enum Axis
{
    X,
    Y,
}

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

            // A stretching child counts as 0, since its own length is worked out from this sum in
            // RoomFor. It still counts towards the gaps: 100, 50 and a stretching child with
            // spacing 10 need 150 + 20 = 170.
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
        // Stretching children use up the spare room, so Align has an effect along the line only
        // without them. With 300 of room and 170 needed, 130 is spare, and an Align.X of 0.5
        // starts a row 65 from the left.
        float spare = CountStretching() > 0 ? 0 : (isRow ? area.Width : area.Height) - Measure(along);
        float edge = isRow ? area.Left + spare * Align.X : area.Top - spare * (1 - Align.Y);
        for (int i = 0; i < centers.Length; i++)
        {
            var child = ChildList[i];
            if (!TakesRoom(child))
                continue;

            var margin = child.Margin;
            var room = child.Size + new Vector2(margin.Left + margin.Right, margin.Top + margin.Bottom);
            var aligned = area.Min + (area.Size - room) * Align;
            // The corner is the lower left one, so a column, whose edge runs down from the top,
            // steps back by the child's height.
            var corner = isRow ? aligned with { X = edge } : aligned with { Y = edge - room.Y };
            centers[i] = corner + new Vector2(margin.Left, margin.Bottom) + child.Size / 2;
            edge += isRow ? room.X + Spacing : -room.Y - Spacing;
        }
    }

    private static bool Stretches(Node child, Axis axis) => axis == Axis.X ? child.StretchX : child.StretchY;

    private static float Length(Node node, Axis axis) => axis == Axis.X ? node.Width : node.Height;

    /// <summary>
    /// A floating child gets the whole length, padding included. Across the line a child gets all
    /// the inner room; along it, an equal share of the rest. With 300 inside, a fixed 100, two
    /// stretching children and spacing 10, each gets (300 - 120) / 2 = 90. The lower bound of 1
    /// avoids a division by zero when no child stretches.
    /// </summary>
    private float RoomFor(Node child, Axis axis)
    {
        if (child.Floating)
            return Length(this, axis);

        float inner = Length(this, axis) - PaddingAlong(axis);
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

/// <summary>Children from left to right.</summary>
public class Row(float spacing, params ReadOnlySpan<Node?> children) : LineStack(Axis.X, spacing, children);

/// <summary>Children from top to bottom.</summary>
public class Column(float spacing, params ReadOnlySpan<Node?> children) : LineStack(Axis.Y, spacing, children);

/// <summary>Children in reading order, in cells as large as the largest of them. A short last line follows Align.</summary>
public class Grid : Stack
{
    private readonly int columns;

    public Grid(int columns, float spacing, params ReadOnlySpan<Node?> children)
    {
        this.columns = columns;
        Spacing = spacing;
        this.With(children);
    }

    private protected override float Measure(Axis axis)
    {
        var (cell, count) = MeasureCells();
        // The width is that of all columns, even if there are fewer children. Lines are rounded
        // up: 7 children in 3 columns make (7 + 2) / 3 = 3.
        return axis == Axis.X ? Span(columns, cell.X) : Span((count + columns - 1) / columns, cell.Y);
    }

    private protected override void Arrange(Rect area, Span<Vector2> centers)
    {
        var (cell, count) = MeasureCells();
        float top = area.Top - (area.Height - Measure(Axis.Y)) * (1 - Align.Y);
        int place = 0;
        for (int i = 0; i < centers.Length; i++)
        {
            if (!TakesRoom(ChildList[i]))
                continue;

            // The place counts only children that take room, so a hidden one leaves no empty cell,
            // while the middle is still stored at the child's own index.
            var (line, column) = Math.DivRem(place++, columns);
            // Each line is aligned by the cells it really holds: with 7 children in 3 columns, the
            // last has min(3, 7 - 6) = 1.
            float left = area.Left + (area.Width - Span(Math.Min(columns, count - line * columns), cell.X)) * Align.X;
            centers[i] = new Vector2(left + column * (cell.X + Spacing) + cell.X / 2, top - line * (cell.Y + Spacing) - cell.Y / 2);
        }
    }

    /// <summary>
    /// One gap fewer than cells: 3 cells of 100 with spacing 10 span 320. The floor of 0 covers no
    /// cells, which would give minus the spacing.
    /// </summary>
    private float Span(int cells, float cell) => Math.Max(0, cells * (cell + Spacing) - Spacing);

    private (Vector2 Cell, int Count) MeasureCells()
    {
        var cell = Vector2.Zero;
        int count = 0;
        foreach (var child in ChildList)
        {
            if (!TakesRoom(child))
                continue;

            // Each side is compared by itself, so children of 100 x 20 and 40 x 60 give cells of
            // 100 x 60.
            cell = Vector2.Max(cell, child.Size);
            count++;
        }
        return (cell, count);
    }
}

public static class StackExtensions
{
    /// <summary>
    /// T keeps the caller's own type, so a Row stays a Row through a chain of calls.
    /// </summary>
    extension<T>(T stack) where T : Stack
    {
        public T Padded(Insets padding)
        {
            stack.Padding = padding;
            return stack;
        }

        public T Aligned(Vector2 align)
        {
            stack.Align = align;
            return stack;
        }
    }
}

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

    private protected float PaddingAlong(Axis axis) =>
        axis == Axis.X ? Padding.Left + Padding.Right : Padding.Top + Padding.Bottom;

    private protected sealed override Vector2 PlaceOf(Node child)
    {
        if (!TakesRoom(child))
            return base.PlaceOf(child);

        if (arrangedAt != Host.LayoutVersion)
        {
            CollectionsMarshal.SetCount(centers, ChildList.Count);
            var area = new Rect(Padding.Left, Padding.Bottom, Width - PaddingAlong(Axis.X), Height - PaddingAlong(Axis.Y));
            Arrange(area, CollectionsMarshal.AsSpan(centers));
            arrangedAt = Host.LayoutVersion;
        }
        return LocalRect.Min + centers[IndexOf(child)] + (child.Pivot - Anchors.Center) * child.Size;
    }

    /// <summary>Children are mostly asked for in order, so the search goes on from the last one found.</summary>
    private int IndexOf(Node child)
    {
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

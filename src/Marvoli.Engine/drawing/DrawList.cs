using System.Runtime.InteropServices;

namespace Marvoli.Engine;

/// <summary>Flattens the tree into drawing order. Hit tests walk the same order, so what is in front is what is hit.</summary>
internal sealed class DrawList
{
    private const int IndexBits = 24;
    private const int OrderBits = 32;
    private const long IndexMask = (1 << IndexBits) - 1;

    private readonly List<DrawItem> items = [];
    private readonly List<long> keys = [];
    private readonly List<int> images = [];

    public int Count => keys.Count;

    public ref readonly DrawItem this[int index] => ref CollectionsMarshal.AsSpan(items)[(int)(keys[index] & IndexMask)];

    /// <summary>The images among the items, in no particular order.</summary>
    public int ImageCount => images.Count;

    public ref readonly DrawItem Image(int index) => ref CollectionsMarshal.AsSpan(items)[images[index]];

    public void Clear()
    {
        items.Clear();
        keys.Clear();
        images.Clear();
    }

    public void Add(Node root, Matrix3x2 view, bool forPointer = false) =>
        Visit(root, new DrawItem { Matrix = view, Alpha = 1, Mask = Screen.Rect }, forPointer);

    public void Sort() => keys.Sort();

    public void Fill(Scene scene, bool forPointer = false)
    {
        Clear();
        Add(scene.World, scene.Camera.Matrix, forPointer);
        Add(scene.Overlay, Matrix3x2.Identity, forPointer);
        Sort();
    }

    /// <summary>The frontmost node whose area, if it has one, holds a screen point.</summary>
    public Node? Pick(Scene scene, Vector2 point, Func<Node, Rect?> areaOf)
    {
        Fill(scene, forPointer: true);
        for (int i = Count - 1; i >= 0; i--)
        {
            ref readonly var item = ref this[i];
            if (areaOf(item.Node) is { } area && item.Mask.Contains(point)
                && Matrix3x2.Invert(item.Matrix, out var inverse) && area.Contains(Vector2.Transform(point, inverse)))
                return item.Node;
        }
        return null;
    }

    /// <summary>Layer, order and place in the tree as one number, so that sorting compares and moves nothing else.</summary>
    private static long SortKey(SortingLayer layer, int order, int index) =>
        ((long)layer << (OrderBits + IndexBits)) | (((long)order - int.MinValue) << IndexBits) | (uint)index;

    private void Visit(Node node, in DrawItem parent, bool forPointer)
    {
        if (!node.Active || !node.Visible || (forPointer ? node.IgnoresPointer : node.Alpha <= 0))
            return;

        var item = parent;
        item.Node = node;
        item.Matrix = node.LocalMatrix * parent.Matrix;
        item.Alpha *= Math.Min(node.Alpha, 1);
        item.Hue += node.Hue;
        item.Grey |= node.Grey;
        item.Layer = node.Layer ?? parent.Layer;
        item.Order = node.Order ?? parent.Order;
        // Most nodes only hold others, and are left out of the list for drawing, which then has half as many to sort.
        if (forPointer || node.Paints)
        {
            if (node is Image)
                images.Add(items.Count);
            keys.Add(SortKey(item.Layer, item.Order, items.Count));
            items.Add(item);
        }

        if (node.Masks)
        {
            item.Mask = parent.Mask.Intersect(node.LocalRect.Transform(item.Matrix));
            item.MaskRadius = node.MaskRadius * Math.Abs(item.Matrix.M11);
        }
        foreach (var child in node.ChildList)
            Visit(child, item, forPointer);
    }
}

using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>
/// The pixels that a filled outline of straight edges can touch: in each row of pixels, from its leftmost reach to its
/// rightmost, and one more on either side for smoothing. A rasteriser writes spans of rows and no other pixels, so a
/// slanted shape such as a beam of light writes far less than its box.
/// </summary>
internal sealed class RowReach
{
    private float[] lefts = [];
    private float[] rights = [];
    private SKPoint[] points = new SKPoint[4];

    /// <summary>The pixels within a call's box that it may touch; all of them for anything but a filled outline of straight edges.</summary>
    public long Area(in DrawCall call, SKRectI box)
    {
        if (box.IsEmpty || call.Kind != DrawCallKind.Path || (call.Flags & DrawCall.Options.Stroke) != 0
            || call.Subject is not SKPath { SegmentMasks: SKPathSegmentMask.Line } path)
            return (long)box.Width * box.Height;

        if (lefts.Length < box.Height)
            (lefts, rights) = (new float[box.Height], new float[box.Height]);
        Array.Fill(lefts, float.PositiveInfinity, 0, box.Height);
        Array.Fill(rights, float.NegativeInfinity, 0, box.Height);
        ReachEdges(path, call.Matrix, box);

        long area = 0;
        for (int row = 0; row < box.Height; row++)
        {
            if (lefts[row] > rights[row])
                continue;

            int left = Math.Max((int)MathF.Floor(lefts[row]) - 1, box.Left);
            int right = Math.Min((int)MathF.Ceiling(rights[row]) + 1, box.Right);
            area += Math.Max(right - left, 0);
        }
        return area;
    }

    /// <summary>Widens each row's reach by the part of every edge that crosses it, the closing edges included.</summary>
    private void ReachEdges(SKPath path, in SKMatrix matrix, SKRectI box)
    {
        using var iterator = path.CreateRawIterator();
        SKPoint first = default, last = default;
        bool isOpen = false;
        SKPathVerb verb;
        while ((verb = iterator.Next(points)) != SKPathVerb.Done)
        {
            switch (verb)
            {
                case SKPathVerb.Move:
                    if (isOpen)
                        ReachEdge(last, first, box);
                    first = last = matrix.MapPoint(points[0]);
                    isOpen = true;
                    break;
                case SKPathVerb.Line:
                    var next = matrix.MapPoint(points[1]);
                    ReachEdge(last, next, box);
                    last = next;
                    break;
                case SKPathVerb.Close:
                    ReachEdge(last, first, box);
                    last = first;
                    isOpen = false;
                    break;
            }
        }
        if (isOpen)
            ReachEdge(last, first, box);
    }

    private void ReachEdge(SKPoint from, SKPoint to, SKRectI box)
    {
        if (from.Y > to.Y)
            (from, to) = (to, from);
        int firstRow = Math.Max((int)MathF.Floor(from.Y), box.Top), lastRow = Math.Min((int)MathF.Ceiling(to.Y), box.Bottom) - 1;
        float slope = to.Y > from.Y ? (to.X - from.X) / (to.Y - from.Y) : 0;
        for (int row = firstRow; row <= Math.Max(lastRow, firstRow) && row < box.Bottom; row++)
        {
            float top = Math.Clamp(row, from.Y, to.Y), bottom = Math.Clamp(row + 1, from.Y, to.Y);
            float x1 = to.Y > from.Y ? from.X + (top - from.Y) * slope : from.X;
            float x2 = to.Y > from.Y ? from.X + (bottom - from.Y) * slope : to.X;
            int at = row - box.Top;
            lefts[at] = Math.Min(lefts[at], Math.Min(x1, x2));
            rights[at] = Math.Max(rights[at], Math.Max(x1, x2));
        }
    }
}

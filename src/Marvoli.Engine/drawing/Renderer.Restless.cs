using System.Runtime.InteropServices;

namespace Marvoli.Engine;

/// <summary>
/// A node is restless while it changes a large part of the screen from frame to frame, such as a light that sweeps
/// over everything or rays that turn: it is kept neither on the backdrop nor on the calm picture.
/// </summary>
internal sealed partial class Renderer
{
    /// <summary>A call that changes this share of the screen's pixels changes a large part of it.</summary>
    private const int LargeShare = 8;

    /// <summary>Frames in a row that a node must change a large part of the screen to be restless.</summary>
    private const int RestlessFrames = 3;

    /// <summary>A node that was restless counts as such for a while, so that one that pauses is not taken for calm at once.</summary>
    private const int CalmingFrames = 60;

    /// <summary>
    /// Counts the frames in a row that each node has changed a large part of the screen in one call, such as a light
    /// that sweeps over everything or rays that turn, and tells where the first such node lies: the backdrop ends
    /// below it.
    /// </summary>
    private int MarkRestless(bool hasLastFrame)
    {
        long large = (long)keptFor.Size.Width * keptFor.Size.Height / LargeShare;
        int split = drawn.Count;
        var span = CollectionsMarshal.AsSpan(drawn);
        for (int i = 0; i < span.Length; i++)
        {
            ref var now = ref span[i];
            if (!hasLastFrame || !lastPlaces.TryGetValue(now.Node, out int place))
                continue;

            var before = lastDrawn[place];
            now.Restless = LargestChange(now, before) >= large
                ? Math.Min(before.Restless + 1, CalmingFrames)
                : Math.Max(before.Restless - 1, 0);
            if (now.Restless >= RestlessFrames && split == drawn.Count)
                split = i;
        }
        return split;
    }

    /// <summary>The most pixels that one of a node's calls has changed since the last frame.</summary>
    private long LargestChange(in Drawn now, in Drawn before)
    {
        if (now.Mask != before.Mask || now.MaskRadius != before.MaskRadius)
            return Math.Max(Area(now.Bounds), Area(before.Bounds));

        long largest = 0;
        var these = calls.Span[now.Start..now.End];
        var those = lastCalls.Span[before.Start..before.End];
        for (int i = 0; i < Math.Max(these.Length, those.Length); i++)
        {
            if (i < these.Length && i < those.Length && these[i].Equals(those[i]))
                continue;

            if (i < these.Length)
                largest = Math.Max(largest, Area(Pixels(these[i].Bounds)));
            if (i < those.Length)
                largest = Math.Max(largest, Area(Pixels(those[i].Bounds)));
        }
        return largest;
    }
}

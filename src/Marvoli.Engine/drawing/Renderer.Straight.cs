using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>
/// The last frame drawn again straight, or painted afresh, for a comparison of what the backdrop, the calm picture,
/// the panels, the cuts and the blender show, and what was taken down for them, with what they save drawing.
/// </summary>
internal sealed partial class Renderer
{
    /// <summary>Whether each draw takes down what it needs to be drawn again straight, which costs a little.</summary>
    public bool KeepsStraight
    {
        get => calls.StandIns is not null;
        set
        {
            if (value == KeepsStraight)
                return;

            calls.StandIns = value ? [] : null;
            lastCalls.StandIns = value ? [] : null;
        }
    }

    /// <summary>The last draw's copies made ahead, each with the picture that it stands in for.</summary>
    public IReadOnlyList<StandIn> StandIns => lastCalls.StandIns ?? [];

    /// <summary>
    /// Draws the last frame's calls once more, each clipped to its node's mask and played in turn onto the canvas
    /// as it is: no backdrop, calm picture, panel or blender.
    /// </summary>
    public void DrawStraight(SKCanvas canvas, int left, int top)
    {
        if (straightPixels.Within(canvas, SKRectI.Create(left, top, keptFor.Size.Width, keptFor.Size.Height)) is { } own)
            (canvas, left, top) = (own, 0, 0);

        float scale = keptFor.Scale;
        var toPixels = ToPixels(scale, left, top);
        var offset = SKMatrix.CreateTranslation(left, top);
        int baseline = canvas.Save();
        (Rect Area, float Radius) mask = default;
        foreach (var item in lastDrawn)
        {
            ClipToMask(canvas, ref mask, baseline, item.Mask, item.MaskRadius, toPixels, scale);
            lastCalls.PlayStraight(canvas, item.Start, item.End, offset);
        }
        canvas.RestoreToCount(baseline);
        painter.ForgetMatrix();
    }

    /// <summary>
    /// Paints every node of the scene afresh, as the last frame left it, and plays each one's calls onto the canvas at
    /// once, as on a canvas that keeps no pictures: the same frame, but for turned copies, from nothing that was taken
    /// down for it. The nodes keep the rasters that they chose for the frame.
    /// </summary>
    public void DrawFresh(SKCanvas canvas, Scene scene, int left, int top)
    {
        if (freshPixels.Within(canvas, SKRectI.Create(left, top, keptFor.Size.Width, keptFor.Size.Height)) is { } own)
            (canvas, left, top) = (own, 0, 0);

        list.Fill(scene);
        painter.Repaints = true;
        try
        {
            DrawAll(canvas, keptFor.Scale, left, top);
        }
        finally
        {
            painter.Repaints = false;
        }
    }
}

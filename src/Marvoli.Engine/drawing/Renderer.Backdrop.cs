using System.Runtime.InteropServices;
using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>
/// The run of nodes at the bottom of the frame that stay as they were, such as the wallpaper, the floors and the frames
/// of the belts, drawn once onto a picture of their own that each frame starts from while the calm picture is empty.
/// </summary>
internal sealed partial class Renderer
{
    /// <summary>The fewest unchanged nodes at the bottom of the frame that are worth a backdrop of their own.</summary>
    private const int FewestBackdropNodes = 2;

    private SKSurface? backdrop;
    private int backdropNodes;
    private int steadyCalm;
    private int leastCalm = int.MaxValue;
    private int calmFrames;

    /// <summary>
    /// Keeps the backdrop while the nodes on it stay as they were, and draws it afresh once the run of unchanged
    /// nodes at the bottom has been longer than what it holds for a while, such as when the camera comes to rest. A
    /// node in the run that changes every few frames, such as something on the wallpaper that stirs now and then,
    /// so leaves the backdrop below it rather than have it drawn again and again.
    /// </summary>
    private void KeepBackdrop(float scale, bool hasLastFrame, int split)
    {
        int calm = 0;
        int most = hasLastFrame ? Math.Min(split, lastDrawn.Count) : 0;
        while (calm < most && IsUnchanged(drawn[calm], lastDrawn[calm]))
            calm++;
        if (calm < backdropNodes)
            backdropNodes = 0;
        if (calm < steadyCalm)
            (steadyCalm, leastCalm, calmFrames) = (calm, calm, 0);
        else if (++calmFrames >= SettledFrames)
            (steadyCalm, leastCalm, calmFrames) = (Math.Min(leastCalm, calm), calm, 0);
        else
            leastCalm = Math.Min(leastCalm, calm);
        int steady = steadyCalm;
        if (steady <= backdropNodes || steady < FewestBackdropNodes || !Has(Shortcut.Backdrop))
            return;

        var canvas = backdrop!.Canvas;
        var toPixels = ToPixels(scale, 0, 0);
        int baseline = canvas.Save();
        canvas.ResetMatrix();
        canvas.Clear(SKColors.Transparent);
        (Rect Area, float Radius) mask = default;
        foreach (var item in CollectionsMarshal.AsSpan(drawn)[..steady])
        {
            ClipToMask(canvas, ref mask, baseline, item.Mask, item.MaskRadius, toPixels, scale);
            calls.Play(canvas, item.Start, item.End);
            if (CountsPixels)
                PixelsWritten += CoveredArea(item);
        }
        canvas.RestoreToCount(baseline);
        backdropNodes = steady;
        if (CountsPixels)
            PixelsWritten += Area(SKRectI.Create(keptFor.Size));
    }

    private bool IsUnchanged(in Drawn now, in Drawn before) =>
        now.Node == before.Node && now.Mask == before.Mask && now.MaskRadius == before.MaskRadius
        && DrawCalls.Same(calls.Span[now.Start..now.End], lastCalls.Span[before.Start..before.End]);

    /// <summary>
    /// Copies the backdrop onto a canvas, and tells how many of the frame's nodes it holds; all lie below the split.
    /// Where what the canvas holds is to be drawn over, as on a window's last frame, the backdrop's pixels replace the
    /// canvas's, which costs a fraction of blending them over.
    /// </summary>
    private int DrawBackdrop(SKCanvas canvas, int left, int top, bool replaces)
    {
        if (backdropNodes == 0)
            return 0;

        painter.ForgetMatrix();
        canvas.Save();
        canvas.ResetMatrix();
        views.Draw(backdrop!, canvas, left, top, replaces ? replacing : null);
        canvas.Restore();
        if (CountsPixels)
            PixelsWritten += Area(SKRectI.Intersect(canvas.DeviceClipBounds, SKRectI.Create(left, top, keptFor.Size.Width, keptFor.Size.Height)));
        return backdropNodes;
    }
}

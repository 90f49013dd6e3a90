using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>
/// The nodes that no picture kept from frame to frame holds are drawn afresh each frame, over the calm picture or the
/// backdrop and under the panels.
/// </summary>
internal sealed partial class Renderer
{
    private readonly List<SKRectI> cutHoles = [];

    /// <summary>
    /// Plays the calls of the nodes that the calm picture and the backdrop do not hold straight onto the canvas. What lies wholly under a later
    /// opaque fill is left out, and pictures are cut around it, such as the field and the turning rays behind a dialog.
    /// </summary>
    private void DrawRestless(SKCanvas canvas, float scale, int left, int top, int split)
    {
        var toPixels = ToPixels(scale, left, top);
        var offset = SKMatrix.CreateTranslation(left, top);
        var (cover, coverAt) = FindCover(split, scale);
        bool blends = split < drawn.Count && Has(Shortcut.Blender) && blender.Begin(canvas);
        int baseline = canvas.Save();
        Cuts isCut = 0;
        (Rect Area, float Radius) mask = default;
        for (int i = split; i < drawn.Count; i++)
        {
            var item = drawn[i];
            if (item.Held || (i < coverAt && cover.Contains(item.Bounds)) || IsWithinPanel(item.Bounds))
                continue;

            var cuts = IsCopiesOnly(item) ? (i < coverAt ? Cuts.Cover : 0) | (IsNearPanel(item.Bounds) ? Cuts.Panels : 0) : 0;
            if (cuts != isCut)
            {
                (isCut, mask) = (cuts, (default, -1));
                canvas.RestoreToCount(baseline);
                canvas.Save();
                painter.ForgetMatrix();
                canvas.ResetMatrix();
                if ((cuts & Cuts.Cover) != 0)
                    canvas.ClipRect(SKRect.Create(cover.Left + left, cover.Top + top, cover.Width, cover.Height), SKClipOperation.Difference);
                if ((cuts & Cuts.Panels) != 0)
                    CutAroundPanels(canvas, left, top);
                if (blends)
                    FindCuts(cuts, cover, left, top);
            }

            ClipToMask(canvas, ref mask, isCut != 0 ? baseline + 1 : baseline, item.Mask, item.MaskRadius, toPixels, scale);
            if (blends && isCut != 0 && item.MaskRadius <= 0)
                blender.CutAround(cutHoles);
            else if (blends)
                blender.Uncut();
            var hidden = (isCut & Cuts.Cover) != 0 ? SKRectI.Create(cover.Left + left, cover.Top + top, cover.Width, cover.Height) : SKRectI.Empty;
            calls.Play(canvas, item.Start, item.End, offset, blender: blender, hidden: hidden);
            if (CountsPixels)
                PixelsWritten += (cuts & Cuts.Panels) != 0 ? AreaOutsidePanels(item) : CoveredArea(item);
        }
        canvas.RestoreToCount(baseline);
        if (blends)
            blender.End();
    }

    /// <summary>The holes that the cuts of a picture make in the canvas's clip, on the canvas.</summary>
    private void FindCuts(Cuts cuts, SKRectI cover, int left, int top)
    {
        cutHoles.Clear();
        if ((cuts & Cuts.Cover) != 0)
            cutHoles.Add(SKRectI.Create(cover.Left + left, cover.Top + top, cover.Width, cover.Height));
        if ((cuts & Cuts.Panels) == 0)
            return;

        foreach (var (area, _) in panels)
            cutHoles.Add(SKRectI.Create(area.Left + left, area.Top + top, area.Width, area.Height));
    }

    /// <summary>
    /// Pictures copied pixel for pixel come out the same where a clip cuts through them. A resampled one need not: Skia
    /// samples it a level apart here and there under a clip with a hole in it.
    /// </summary>
    private bool IsCopiesOnly(in Drawn item)
    {
        foreach (ref readonly var call in calls.Span[item.Start..item.End])
        {
            bool cutsAlike = call.Kind switch
            {
                DrawCallKind.Image => (call.Flags & DrawCall.Options.Exact) != 0,
                DrawCallKind.Clip or DrawCallKind.Restore => true,
                _ => false,
            };
            if (!cutsAlike)
                return false;
        }
        return true;
    }
}

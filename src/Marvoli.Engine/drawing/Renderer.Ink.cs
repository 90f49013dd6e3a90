using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>
/// A large turned picture that has turned for a while, such as the rays behind a dialog, is clipped to the star of
/// where it has ink, which the quarters use too.
/// </summary>
internal sealed partial class Renderer
{
    private readonly ConditionalWeakTable<SKImage, InkStar> inkStars = [];
    private readonly SKPath inkOutline = new();
    private readonly SKRegion inkRegion = new();
    private readonly SKRegion inkBounds = new();

    /// <summary>
    /// Clips a large picture that is turned or scaled to where it has ink, within a save that the caller restores;
    /// false where that is not worth it. Colour effects keep a transparent pixel transparent, so they change nothing.
    /// The clip keeps the outer rows and columns of the one it narrows, so that its bounds stay as they were: the edges
    /// of a turned picture are cut to those bounds, and would come out a shade apart within others.
    /// </summary>
    private bool ClipToInk(SKCanvas canvas, in Drawn item, SKMatrix offset)
    {
        if (item.End - item.Start != 1 || item.MaskRadius > 0 || !Has(Shortcut.InkClip))
            return false;

        ref readonly var call = ref calls.Span[item.Start];
        if (call.Kind != DrawCallKind.Image || (call.Flags & DrawCall.Options.Exact) != 0
            || Area(item.Bounds) * CoverShare < Area(SKRectI.Create(keptFor.Size)))
            return false;

        // A picture shrunk so much that the star's margin is under a pixel on the canvas is left whole.
        var matrix = call.Matrix;
        float least = MathF.Sqrt(Math.Min(
            matrix.ScaleX * matrix.ScaleX + matrix.SkewY * matrix.SkewY, matrix.SkewX * matrix.SkewX + matrix.ScaleY * matrix.ScaleY));
        var image = (SKImage)call.Subject!;
        if (least * (InkStar.Reach - 0.5f) < 1 || image.Handle == IntPtr.Zero)
            return false;

        if (!inkStars.TryGetValue(image, out var star))
        {
            // The star takes a few milliseconds to find, so a picture gets it once it has turned for a while, and
            // not on the frames that bring in the popup that shows it.
            if (item.Restless < CalmingFrames)
                return false;
            inkStars.Add(image, star = InkStar.Of(image));
        }
        var bounds = canvas.DeviceClipBounds;
        if (star.Outline is null || bounds.IsEmpty)
            return false;

        star.Outline.Transform(offset.PreConcat(matrix).PreConcat(SKMatrix.CreateTranslation(call.Rect.Left, call.Rect.Top)), inkOutline);
        inkBounds.SetRect(bounds);
        inkRegion.SetPath(inkOutline, inkBounds);
        inkRegion.Op(bounds with { Bottom = bounds.Top + 1 }, SKRegionOperation.Union);
        inkRegion.Op(bounds with { Top = bounds.Bottom - 1 }, SKRegionOperation.Union);
        inkRegion.Op(bounds with { Right = bounds.Left + 1 }, SKRegionOperation.Union);
        inkRegion.Op(bounds with { Left = bounds.Right - 1 }, SKRegionOperation.Union);
        canvas.Save();
        canvas.ClipRegion(inkRegion);
        return true;
    }
}

using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>
/// The screen's own pixels within a canvas in memory, as a surface of their own whose first pixel is the screen's
/// top left corner. Drawn there, the screen is drawn in the same pixels wherever it lies in the window, as the pictures
/// that the renderer keeps of it are: Skia samples a resampled picture a level apart here and there at another offset,
/// so a picture copied into the window would otherwise not show quite what drawing it there would.
/// </summary>
internal sealed class ScreenPixels : IDisposable
{
    private readonly SKPixmap pixmap = new();
    private readonly SKPaint untouched = new() { BlendMode = SKBlendMode.Lighten, Color = SKColors.Transparent };
    private SKSurface? surface;
    private (IntPtr Pixels, int RowBytes, SKRectI Area) madeFor;

    /// <summary>
    /// A canvas over the pixels of a screen at a place in a canvas, as far as that canvas's clip reaches; none where the
    /// canvas has no pixels in memory, or is clipped from above or the left of the screen's corner.
    /// </summary>
    public SKCanvas? Within(SKCanvas canvas, SKRectI screen)
    {
        if (canvas.Surface is not { } whole || canvas.IsClipEmpty)
            return null;

        // A picture taken of the surface may still share its pixels until Skia is next asked to draw on it, which
        // gives the surface pixels of its own; drawing past Skia would change the picture too.
        var clip = canvas.DeviceClipBounds;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawRect(SKRect.Create(clip.Left, clip.Top, 1, 1), untouched);
        canvas.Restore();
        if (!whole.PeekPixels(pixmap) || pixmap.BytesPerPixel != 4 || clip.Left > screen.Left || clip.Top > screen.Top
            || screen.Left < 0 || screen.Top < 0)
            return null;

        var area = SKRectI.Intersect(SKRectI.Intersect(screen, clip), SKRectI.Create(pixmap.Width, pixmap.Height));
        if (area.IsEmpty)
            return null;

        var pixels = pixmap.GetPixels();
        if (surface is null || madeFor != (pixels, pixmap.RowBytes, area))
        {
            surface?.Dispose();
            var info = pixmap.Info.WithSize(area.Width, area.Height);
            surface = SKSurface.Create(info, pixels + area.Top * pixmap.RowBytes + area.Left * pixmap.BytesPerPixel, pixmap.RowBytes);
            madeFor = (pixels, pixmap.RowBytes, area);
        }
        return surface?.Canvas;
    }

    public void Dispose()
    {
        surface?.Dispose();
        pixmap.Dispose();
        untouched.Dispose();
    }
}

using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>
/// Shows surfaces in memory through images that share their pixels. Drawn as it is, a surface first copies all its
/// pixels into an image of their own, in case it is drawn on afterwards: each copy out of the backdrop, the calm picture or
/// the panels cost a whole screen, however little of it was shown. A view shows what its surface
/// holds at the moment it is drawn, which is all the renderer asks of it. A surface on a GPU has no pixels in reach,
/// and is drawn as it is.
/// </summary>
internal sealed class SurfaceViews
{
    private readonly ConditionalWeakTable<SKSurface, View> views = [];

    public void Draw(SKSurface surface, SKCanvas canvas, int left, int top, SKPaint? paint)
    {
        var view = views.GetValue(surface, static surface => new View(Share(surface)));
        if (view.Image is { } image)
            canvas.DrawImage(image, left, top, SKSamplingOptions.Default, paint);
        else
            surface.Draw(canvas, left, top, paint);
    }

    private static SKImage? Share(SKSurface surface)
    {
        using var pixmap = surface.PeekPixels();
        return pixmap is null ? null : SKImage.FromPixels(pixmap);
    }

    /// <summary>Lives as long as its surface; the image holds no pixels of its own, so it may outlast them unused.</summary>
    private sealed class View(SKImage? image)
    {
        public SKImage? Image { get; } = image;
    }
}

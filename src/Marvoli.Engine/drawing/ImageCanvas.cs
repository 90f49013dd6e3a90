using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>
/// A canvas on cleared pixels of its own, which become an image once drawn, sharing them. A surface does the same, but
/// its canvas costs nearly two kilobytes of garbage each time, and rasters and turned copies are made on most busy frames.
/// </summary>
internal readonly struct ImageCanvas : IDisposable
{
    private readonly SKBitmap bitmap;

    public ImageCanvas(int width, int height)
    {
        bitmap = new SKBitmap(new SKImageInfo(width, height));
        bitmap.Erase(SKColors.Transparent);
        Canvas = new SKCanvas(bitmap);
    }

    public SKCanvas Canvas { get; }

    /// <summary>What has been drawn; the canvas takes no more.</summary>
    public SKImage ToImage()
    {
        Canvas.Dispose();
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    public void Dispose()
    {
        Canvas.Dispose();
        bitmap.Dispose();
    }
}

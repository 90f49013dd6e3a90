using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>A drawing rendered for one size in pixels. The image covers only the part of it that has ink.</summary>
internal sealed class Raster(SKImage image, int left, int top, int width, int height) : IDisposable
{
    public SKImage Image { get; } = image;
    public SKRect Ink { get; } = SKRect.Create(left, top, image.Width, image.Height);
    public int Width { get; } = width;
    public int Height { get; } = height;
    public long Bytes { get; } = 4L * image.Width * image.Height;
    public long LastUsed { get; set; }

    public static Raster Render(SKRectI ink, int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Math.Max(1, ink.Width), Math.Max(1, ink.Height)));
        surface.Canvas.Translate(-ink.Left, -ink.Top);
        draw(surface.Canvas);
        return new Raster(surface.Snapshot(), ink.Left, ink.Top, width, height);
    }

    public bool IsDisposed { get; private set; }

    public void Dispose()
    {
        IsDisposed = true;
        Image.Dispose();
    }
}

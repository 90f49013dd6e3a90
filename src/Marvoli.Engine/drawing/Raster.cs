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

    private readonly Lock gate = new();
    private int leases;

    public bool IsDisposed { get; private set; }

    /// <summary>Keeps the image from being let go of while a worker reads it; false if it is gone already.</summary>
    public bool Lease()
    {
        lock (gate)
        {
            if (IsDisposed)
                return false;

            leases++;
            return true;
        }
    }

    /// <summary>Ends a lease, and lets go of the image if the raster was disposed meanwhile.</summary>
    public void Release()
    {
        lock (gate)
        {
            if (--leases == 0 && IsDisposed)
                Image.Dispose();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            IsDisposed = true;
            if (leases == 0)
                Image.Dispose();
        }
    }
}

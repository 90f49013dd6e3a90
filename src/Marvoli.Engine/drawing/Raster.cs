using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>
/// A drawing rendered for one size in pixels. The image covers only the part of it that has ink. Drawn on a GPU, it
/// moves there and keeps no pixels in memory: a driver that draws on the processor would otherwise hold them twice,
/// once here and once as its texture.
/// </summary>
internal sealed class Raster(SKImage image, int left, int top, int width, int height) : IDisposable
{
    private SKImage? inMemory = image;
    private SKImage? onDevice;
    private readonly Lock gate = new();
    private int leases;

    /// <summary>The image in memory, read back from the GPU for a raster that has moved there.</summary>
    public SKImage Image => inMemory ??= ReadBack(onDevice!);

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

    /// <summary>The image as a texture of the device, which it is made into the first time and then kept as alone.</summary>
    public SKImage On(GRContext device)
    {
        if (onDevice is not null)
            return onDevice;

        // Outside the cache's budget, like any image that is held: the cache would only make room for it by letting go
        // of what it may still use.
        onDevice = inMemory!.ToTextureImage(device, mipmapped: false, budgeted: false);
        if (onDevice is null)
            return inMemory;

        lock (gate)
        {
            // A worker still reading the pixels lets go of them when it is done.
            if (leases == 0)
                inMemory.Dispose();
            inMemory = null;
        }
        return onDevice;
    }

    public bool IsDisposed { get; private set; }

    /// <summary>
    /// The image in memory, kept from being let go of while a worker reads it; none if the raster is gone or has moved
    /// to a GPU.
    /// </summary>
    public SKImage? Lease()
    {
        lock (gate)
        {
            if (IsDisposed || inMemory is null)
                return null;

            leases++;
            return inMemory;
        }
    }

    /// <summary>Ends a lease, and lets go of the leased image if the raster let go of it meanwhile.</summary>
    public void Release(SKImage leased)
    {
        lock (gate)
        {
            if (--leases == 0 && (IsDisposed || !ReferenceEquals(leased, inMemory)))
                leased.Dispose();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            IsDisposed = true;
            if (leases == 0)
                inMemory?.Dispose();
            onDevice?.Dispose();
        }
    }

    /// <summary>The pixels of an image on a GPU, in memory; none for one whose device has gone.</summary>
    internal static SKImage ReadBack(SKImage image)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(image.Width, image.Height));
        using var pixels = bitmap.PeekPixels();
        if (!image.ReadPixels(pixels))
            bitmap.Erase(SKColors.Transparent);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}

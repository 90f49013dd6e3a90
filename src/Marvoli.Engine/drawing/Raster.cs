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

    /// <summary>The image in memory, read back from the GPU for a raster that has moved there.</summary>
    public SKImage Image => inMemory ??= ReadBack(onDevice!);

    public SKRect Ink { get; } = SKRect.Create(left, top, image.Width, image.Height);
    public int Width { get; } = width;
    public int Height { get; } = height;
    public long Bytes { get; } = 4L * image.Width * image.Height;
    public long LastUsed { get; set; }

    public static Raster Render(SKRectI ink, int width, int height, Action<SKCanvas> draw)
    {
        using var pixels = new ImageCanvas(Math.Max(1, ink.Width), Math.Max(1, ink.Height));
        pixels.Canvas.Translate(-ink.Left, -ink.Top);
        draw(pixels.Canvas);
        return new Raster(pixels.ToImage(), ink.Left, ink.Top, width, height);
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

        inMemory.Dispose();
        inMemory = null;
        return onDevice;
    }

    public bool IsDisposed { get; private set; }

    public void Dispose()
    {
        IsDisposed = true;
        inMemory?.Dispose();
        onDevice?.Dispose();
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

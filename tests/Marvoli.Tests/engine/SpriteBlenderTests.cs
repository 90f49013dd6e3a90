using SkiaSharp;

namespace Marvoli.Tests;

public sealed class SpriteBlenderTests
{
    private const int Width = 64, Height = 48;

    private static readonly SKRect Clip = SKRect.Create(3.4f, 2.6f, 50, 40);
    private static readonly SKRectI Hole = SKRectI.Create(20, 10, 9, 30);
    private static readonly SKMatrix Offset = SKMatrix.CreateTranslation(-4, 3);

    /// <summary>
    /// A picture blended by hand, over the edges of the canvas and of a clip that rounds to whole pixels, and around
    /// a hole cut in it, writes the bytes that Skia writes.
    /// </summary>
    [Theory]
    [InlineData(255, false)]
    [InlineData(255, true)]
    [InlineData(200, true)]
    [InlineData(1, false)]
    public void APictureBlendedByHandComesOutAsSkiaDrawsIt(byte alpha, bool cut)
    {
        using var picture = RandomPicture(57, 33, seed: alpha);
        using SKSurface bySkia = RandomCanvas(), byHand = RandomCanvas();
        using var blender = new SpriteBlender();
        bySkia.Canvas.ClipRect(Clip);
        byHand.Canvas.ClipRect(Clip);
        Assert.True(blender.Begin(byHand.Canvas));
        if (cut)
        {
            // The blender is told of a hole cut after it began, as the renderer cuts around its panels.
            foreach (var surface in new[] { bySkia, byHand })
                surface.Canvas.ClipRect(SKRect.Create(Hole.Left, Hole.Top, Hole.Width, Hole.Height), SKClipOperation.Difference);
            blender.CutAround([Hole]);
        }

        using (var paint = new SKPaint { Color = SKColors.White.WithAlpha(alpha) })
        {
            bySkia.Canvas.SetMatrix(Offset);
            bySkia.Canvas.DrawImage(picture, -9, 5, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        }
        Assert.True(blender.TryCopy(picture, -9, 5, Offset, alpha));
        blender.End();

        Assert.Equal(Bytes(bySkia), Bytes(byHand));
    }

    /// <summary>
    /// Narrow pictures of every width up to past two of the blender's wide steps, so that their rows end after each
    /// number of pixels left to blend one by one, come out as Skia draws them, at full and at part opacity.
    /// </summary>
    [Theory]
    [InlineData(255)]
    [InlineData(120)]
    public void NarrowPicturesOfEveryWidthComeOutAsSkiaDrawsThem(byte alpha)
    {
        using SKSurface bySkia = RandomCanvas(), byHand = RandomCanvas();
        using var blender = new SpriteBlender();
        Assert.True(blender.Begin(byHand.Canvas));
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha(alpha) };
        for (int width = 1; width <= 21; width++)
        {
            using var picture = RandomPicture(width, 3, seed: width);
            int left = width % 2 * 40, top = width * 2;
            bySkia.Canvas.DrawImage(picture, left, top, new SKSamplingOptions(SKFilterMode.Nearest), paint);
            Assert.True(blender.TryCopy(picture, left, top, null, alpha));
        }
        blender.End();

        Assert.Equal(Bytes(bySkia), Bytes(byHand));
    }

    /// <summary>What a clip of any other shape lets through is for Skia to work out.</summary>
    [Fact]
    public void APictureUnderARoundedClipIsLeftToSkia()
    {
        using var picture = RandomPicture(20, 20, seed: 3);
        using var surface = RandomCanvas();
        surface.Canvas.ClipRoundRect(new SKRoundRect(Clip, 8), antialias: true);
        using var blender = new SpriteBlender();
        Assert.True(blender.Begin(surface.Canvas));

        Assert.False(blender.TryCopy(picture, 10, 10, null, 255));
    }

    /// <summary>Random premultiplied pixels, a quarter of them clear and a quarter opaque, as pictures have.</summary>
    private static SKImage RandomPicture(int width, int height, int seed)
    {
        var random = new Random(seed);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        var pixels = bitmap.GetPixelSpan();
        for (int i = 0; i < pixels.Length; i += 4)
        {
            int alpha = random.Next(4) switch { 0 => 0, 1 => 255, _ => random.Next(256) };
            for (int channel = 0; channel < 3; channel++)
                pixels[i + channel] = (byte)random.Next(alpha + 1);
            pixels[i + 3] = (byte)alpha;
        }
        return SKImage.FromBitmap(bitmap);
    }

    private static SKSurface RandomCanvas()
    {
        var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var image = RandomPicture(Width, Height, seed: 7);
        using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), copy);
        return surface;
    }

    private static byte[] Bytes(SKSurface surface)
    {
        using var image = surface.Snapshot();
        using var pixels = SKBitmap.FromImage(image);
        return pixels.Bytes;
    }
}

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

    /// <summary>
    /// A large turned picture drawn in bands side by side, within a clip that cuts it and around a hole, writes the
    /// bytes that one pass of Skia writes, at turns and scales on either side of one, and at part opacity.
    /// </summary>
    [Theory]
    [InlineData(30, 1.3f, 255, false)]
    [InlineData(-7.5f, 0.9f, 90, true)]
    [InlineData(91, 2.2f, 255, true)]
    [InlineData(200.25f, 0.8f, 3, false)]
    [InlineData(0.4f, 1, 255, true)]
    public void ALargeTurnedPictureDrawnInBandsComesOutAsSkiaDrawsIt(float degrees, float scale, byte alpha, bool cut)
    {
        using var picture = RandomPicture(301, 257, seed: 11, clearEdges: true);
        using SKSurface bySkia = RandomCanvas(480, 530), inBands = RandomCanvas(480, 530);
        using var blender = new SpriteBlender();
        ClipForBands(bySkia, inBands, blender, cut);

        var matrix = SKMatrix.CreateTranslation(240.3f, 262.7f)
            .PreConcat(SKMatrix.CreateRotationDegrees(degrees)).PreConcat(SKMatrix.CreateScale(scale, scale));
        var color = SKColors.White.WithAlpha(alpha);
        using (var paint = new SKPaint { Color = color })
        {
            bySkia.Canvas.SetMatrix(matrix);
            bySkia.Canvas.DrawImage(picture, -150.5f, -128.25f, new SKSamplingOptions(SKFilterMode.Linear), paint);
        }
        Assert.True(blender.TryDrawTurned(picture, -150.5f, -128.25f, matrix, color));
        blender.End();

        Assert.Equal(Bytes(bySkia), Bytes(inBands));
    }

    /// <summary>
    /// A large picture copied pixel for pixel through a colour filter in bands, over the canvas's edge, within a clip and
    /// around a hole, moved by an offset, writes the bytes that one pass of Skia writes.
    /// </summary>
    [Theory]
    [InlineData(0xffd34f, 0, false, 255, false)]
    [InlineData(0xffffff, 40, false, 140, true)]
    [InlineData(0x8fd0ff, 0, true, 2, true)]
    public void ALargePictureCopiedThroughAFilterInBandsComesOutAsSkiaCopiesIt(uint tint, int hue, bool grey, byte alpha, bool cut)
    {
        using var picture = RandomPicture(301, 420, seed: 13);
        using var filter = new ColorEffect(new SKColor(tint), hue, grey).ToFilter();
        using SKSurface bySkia = RandomCanvas(480, 530), inBands = RandomCanvas(480, 530);
        using var blender = new SpriteBlender();
        ClipForBands(bySkia, inBands, blender, cut);

        var color = SKColors.White.WithAlpha(alpha);
        using (var paint = new SKPaint { Color = color, ColorFilter = filter })
        {
            bySkia.Canvas.SetMatrix(Offset);
            bySkia.Canvas.DrawImage(picture, 220, -30, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        }
        Assert.True(blender.TryCopyFiltered(picture, 220, -30, Offset, color, filter));
        blender.End();

        Assert.Equal(Bytes(bySkia), Bytes(inBands));
    }

    /// <summary>
    /// Clips both canvases alike, within a rectangle that rounds to whole pixels, and around a hole that the blender is
    /// told of, as the renderer cuts around its panels.
    /// </summary>
    private static void ClipForBands(SKSurface bySkia, SKSurface inBands, SpriteBlender blender, bool cut)
    {
        var hole = SKRect.Create(150, 40, 61, 300);
        foreach (var surface in new[] { bySkia, inBands })
            surface.Canvas.ClipRect(SKRect.Create(12.4f, 20.6f, 440, 490));
        Assert.True(blender.Begin(inBands.Canvas));
        if (!cut)
            return;

        foreach (var surface in new[] { bySkia, inBands })
            surface.Canvas.ClipRect(hole, SKClipOperation.Difference);
        blender.CutAround([SKRectI.Round(hole)]);
    }

    /// <summary>A turned picture with ink on its edge, or an upright one, or a small one, is for the canvas to draw.</summary>
    [Fact]
    public void OnlyALargeTurnedPictureWithClearEdgesIsDrawnInBands()
    {
        using SKImage inked = RandomPicture(301, 257, seed: 5), clear = RandomPicture(301, 257, seed: 5, clearEdges: true);
        using SKImage small = RandomPicture(120, 100, seed: 5, clearEdges: true);
        using var surface = RandomCanvas(480, 530);
        using var blender = new SpriteBlender();
        Assert.True(blender.Begin(surface.Canvas));
        var turned = SKMatrix.CreateRotationDegrees(20, 240, 265);

        Assert.False(blender.TryDrawTurned(inked, 80, 110, turned, SKColors.White));
        Assert.False(blender.TryDrawTurned(clear, 80, 110, SKMatrix.CreateScale(1.2f, 1.2f), SKColors.White));
        Assert.False(blender.TryDrawTurned(small, 180, 210, turned, SKColors.White));
        Assert.True(blender.TryDrawTurned(clear, 80, 110, turned, SKColors.White));
    }

    /// <summary>Random premultiplied pixels, a quarter of them clear and a quarter opaque, as pictures have.</summary>
    private static SKImage RandomPicture(int width, int height, int seed, bool clearEdges = false)
    {
        var random = new Random(seed);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        var pixels = bitmap.GetPixelSpan();
        for (int i = 0; i < pixels.Length; i += 4)
        {
            int x = i / 4 % width, y = i / 4 / width;
            bool isEdge = x == 0 || y == 0 || x == width - 1 || y == height - 1;
            int alpha = clearEdges && isEdge ? 0 : random.Next(4) switch { 0 => 0, 1 => 255, _ => random.Next(256) };
            for (int channel = 0; channel < 3; channel++)
                pixels[i + channel] = (byte)random.Next(alpha + 1);
            pixels[i + 3] = (byte)alpha;
        }
        return SKImage.FromBitmap(bitmap);
    }

    private static SKSurface RandomCanvas(int width = Width, int height = Height)
    {
        var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var image = RandomPicture(width, height, seed: 7);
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

using SkiaSharp;

namespace Marvoli.Tests;

public sealed class TinterTests
{
    public static TheoryData<uint, int, bool> Effects => new()
    {
        { 0xffffc14cu, 0, false },
        { 0xff40c080u, 120, false },
        { 0xffffffffu, -75, false },
        { 0xffe0b0ffu, 0, true },
    };

    /// <summary>
    /// A picture comes out as one pass of Skia's colour filter over the whole makes it, to the bit, in bands, whether it
    /// is tinted by hand or by Skia: a row for each alpha over an odd width, and a large picture with clear runs. Where
    /// the first look finds that Skia reckons otherwise on this machine, Skia tints both.
    /// </summary>
    [Theory]
    [MemberData(nameof(Effects))]
    public async Task APictureComesOutAsOnePassOfSkiasFilterMakesIt(uint tint, int hue, bool grey)
    {
        await Tinter.FirstLook;
        var colors = new ColorEffect(new SKColor(tint), hue, grey);
        using var filter = colors.ToFilter();
        foreach (var (width, height) in new[] { (37, 256), (301, 1031) })
        {
            using var picture = Premultiplied(width, height, seed: hue);
            using SKImage expected = OnePass(picture, filter), byHand = Tinter.Tint(picture, colors, filter);
            using var bySkia = Tinter.BySkia(picture, filter);
            Assert.Equal(Bytes(expected), Bytes(byHand));
            Assert.Equal(Bytes(expected), Bytes(bySkia));
        }
    }

    private static SKImage OnePass(SKImage source, SKColorFilter filter)
    {
        using var surface = SKSurface.Create(new SKImageInfo(source.Width, source.Height));
        using var paint = new SKPaint { ColorFilter = filter, BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawImage(source, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        return surface.Snapshot();
    }

    /// <summary>
    /// Each row of one alpha, from clear to opaque and over again: its first pixel as bright as the alpha allows, the
    /// others of random colours, and a few in each run of eleven clear.
    /// </summary>
    private static SKImage Premultiplied(int width, int height, int seed)
    {
        var random = new Random(seed);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        var pixels = bitmap.GetPixelSpan();
        for (int row = 0; row < height; row++)
        {
            int alpha = row % 256;
            for (int x = 0; x < width; x++)
            {
                int at = (row * width + x) * 4;
                bool isClear = x % 11 > 7;
                for (int channel = 0; channel < 3; channel++)
                    pixels[at + channel] = (byte)(isClear ? 0 : x == 0 ? alpha : random.Next(alpha + 1));
                pixels[at + 3] = (byte)(isClear ? 0 : alpha);
            }
        }
        return SKImage.FromBitmap(bitmap);
    }

    private static byte[] Bytes(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }
}

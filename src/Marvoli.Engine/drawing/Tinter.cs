using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>
/// Applies a colour effect to a picture in memory, in bands of rows side by side. Each pixel comes out on its own, so
/// the bands come out as one pass over the whole would. Where it can, it reckons by hand with the arithmetic of Skia's
/// own colour matrix: each pixel is unpremultiplied, multiplied by the matrix, clamped and premultiplied again, in
/// floats. That comes out the same to the bit in a fraction of the time. Where Skia reckons otherwise, such as on a
/// processor where it fuses its multiplies and adds, a first look at a few thousand pixels tells so, and Skia tints.
/// </summary>
internal static unsafe class Tinter
{
    private static readonly SKColorType Native = SKImageInfo.PlatformColorType;
    private static readonly SKSamplingOptions Nearest = new(SKFilterMode.Nearest);

    /// <summary>The first look, made on a worker, as it costs tens of milliseconds with the compiling of its code.</summary>
    private static readonly Task<bool> isLikeSkia = Task.Run(ComesOutAsSkia);

    /// <summary>Whether the first look found that pictures tinted by hand come out as Skia's, once it is done.</summary>
    public static Task<bool> FirstLook => isLikeSkia;

    /// <summary>Starts the first look, so that it is done by the time a picture is first tinted.</summary>
    public static void Prepare() => _ = isLikeSkia;

    /// <summary>The picture with the effect applied, as drawing it through the effect's colour filter over nothing makes it.</summary>
    public static SKImage Tint(SKImage source, ColorEffect colors, SKColorFilter filter)
    {
        using var pixels = source.PeekPixels();
        bool byHand = isLikeSkia.IsCompletedSuccessfully && isLikeSkia.Result && IsNative(pixels);
        return byHand ? ByHand(pixels!, colors.Matrix()) : BySkia(source, filter);
    }

    /// <summary>The picture drawn through the colour filter, each band of rows by its own canvas on the same pixels.</summary>
    public static SKImage BySkia(SKImage source, SKColorFilter filter)
    {
        var info = new SKImageInfo(source.Width, source.Height);
        using var surface = SKSurface.Create(info);
        using var pixels = surface.PeekPixels();
        var (start, rowBytes) = (pixels.GetPixels(), pixels.RowBytes);
        InBands(info.Height, (top, bottom) =>
        {
            using var rows = SKSurface.Create(info with { Height = bottom - top }, start + top * rowBytes, rowBytes);
            using var paint = new SKPaint { ColorFilter = filter, BlendMode = SKBlendMode.Src };
            rows.Canvas.DrawImage(source, 0, -top, Nearest, paint);
        });
        return surface.Snapshot();
    }

    private static void InBands(int height, Action<int, int> tint)
    {
        int bands = BandWorkers.For(height);
        BandWorkers.Run(bands, band => tint(height * band / bands, height * (band + 1) / bands));
    }

    private static bool IsNative(SKPixmap? pixels) =>
        pixels is not null && pixels.ColorType == Native && pixels.AlphaType == SKAlphaType.Premul && pixels.RowBytes % 4 == 0
        && pixels.GetPixels() != IntPtr.Zero && Native is SKColorType.Bgra8888 or SKColorType.Rgba8888;

    private static SKImage ByHand(SKPixmap pixels, float[] matrix)
    {
        var info = new SKImageInfo(pixels.Width, pixels.Height, Native, SKAlphaType.Premul);
        using var data = SKData.Create(info.BytesSize64);
        var (from, to) = (pixels.GetPixels(), data.Data);
        int stride = pixels.RowBytes / 4;
        var tint = Matrix.Of(matrix);
        InBands(info.Height, (top, bottom) =>
        {
            for (int row = top; row < bottom; row++)
                Tint((uint*)from + (long)row * stride, (uint*)to + (long)row * info.Width, info.Width, tint);
        });
        return SKImage.FromPixels(info, data, info.RowBytes);
    }

    /// <summary>
    /// The matrix by rows of five, red, green, blue and alpha, the last column an offset; and where red and blue lie
    /// in a pixel of 32 bits.
    /// </summary>
    private readonly record struct Matrix(float[] Rows, int RedShift, int BlueShift)
    {
        public static Matrix Of(float[] rows) => Native == SKColorType.Bgra8888 ? new(rows, 16, 0) : new(rows, 0, 16);

        public float this[int row, int column] => Rows[row * 5 + column];
    }

    /// <summary>A run of clear pixels stays clear, as an effect has no offsets; the much of a picture that is clear so costs little.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Tint(uint* from, uint* to, int count, in Matrix m)
    {
        int i = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            var (zero, one, infinity) = (Vector256<float>.Zero, Vector256<float>.One, Vector256.Create(float.PositiveInfinity));
            var (bytes, toUnit) = (Vector256.Create(255u), Vector256.Create(1 / 255f));
            Span<Vector256<float>> rows = stackalloc Vector256<float>[20];
            for (int n = 0; n < rows.Length; n++)
                rows[n] = Vector256.Create(m.Rows[n]);

            for (; i + Vector256<uint>.Count <= count; i += Vector256<uint>.Count)
            {
                var pixel = Vector256.Load(from + i);
                if (pixel == Vector256<uint>.Zero)
                {
                    pixel.Store(to + i);
                    continue;
                }

                var a = Vector256.ConvertToSingle((pixel >>> 24).AsInt32()) * toUnit;
                var r = Vector256.ConvertToSingle((pixel >>> m.RedShift & bytes).AsInt32()) * toUnit;
                var g = Vector256.ConvertToSingle((pixel >>> 8 & bytes).AsInt32()) * toUnit;
                var b = Vector256.ConvertToSingle((pixel >>> m.BlueShift & bytes).AsInt32()) * toUnit;
                var inverse = one / a;
                var unpremul = Vector256.ConditionalSelect(Vector256.LessThan(inverse, infinity), inverse, zero);
                (r, g, b) = (r * unpremul, g * unpremul, b * unpremul);

                var alpha = Vector256.Min(Vector256.Max(Row(rows[15..], r, g, b, a), zero), one);
                var red = Vector256.Min(Vector256.Max(Row(rows, r, g, b, a), zero), one) * alpha;
                var green = Vector256.Min(Vector256.Max(Row(rows[5..], r, g, b, a), zero), one) * alpha;
                var blue = Vector256.Min(Vector256.Max(Row(rows[10..], r, g, b, a), zero), one) * alpha;
                (ToByte(alpha) << 24 | ToByte(red) << m.RedShift | ToByte(green) << 8 | ToByte(blue) << m.BlueShift).Store(to + i);
            }
        }
        for (; i < count; i++)
            to[i] = Tint(from[i], m);
    }

    /// <summary>A row of the matrix; each multiply is rounded before its add, as in Skia's own reckoning.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> Row(ReadOnlySpan<Vector256<float>> row, Vector256<float> r, Vector256<float> g, Vector256<float> b, Vector256<float> a) =>
        r * row[0] + (g * row[1] + (b * row[2] + (a * row[3] + row[4])));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> ToByte(Vector256<float> unit) =>
        Vector256.ConvertToInt32(Vector256.Round(unit * Vector256.Create(255f))).AsUInt32();

    private static uint Tint(uint pixel, in Matrix m)
    {
        const float ToUnit = 1 / 255f;
        float a = (pixel >> 24) * ToUnit, r = (pixel >> m.RedShift & 255) * ToUnit;
        float g = (pixel >> 8 & 255) * ToUnit, b = (pixel >> m.BlueShift & 255) * ToUnit;
        float inverse = 1 / a, unpremul = inverse < float.PositiveInfinity ? inverse : 0;
        (r, g, b) = (r * unpremul, g * unpremul, b * unpremul);

        float alpha = Math.Clamp(Row(m, 3, r, g, b, a), 0, 1);
        float red = Math.Clamp(Row(m, 0, r, g, b, a), 0, 1) * alpha, green = Math.Clamp(Row(m, 1, r, g, b, a), 0, 1) * alpha;
        float blue = Math.Clamp(Row(m, 2, r, g, b, a), 0, 1) * alpha;
        return ToByte(alpha) << 24 | ToByte(red) << m.RedShift | ToByte(green) << 8 | ToByte(blue) << m.BlueShift;
    }

    private static float Row(in Matrix m, int n, float r, float g, float b, float a) =>
        r * m[n, 0] + (g * m[n, 1] + (b * m[n, 2] + (a * m[n, 3] + m[n, 4])));

    private static uint ToByte(float unit) => (uint)MathF.Round(unit * 255, MidpointRounding.ToEven);

    /// <summary>
    /// Whether a tint, a turn of hue and greying come out as Skia's on every alpha, each with a spread of colours: they
    /// tell whether Skia fuses its multiplies and adds, or reckons otherwise, on this machine.
    /// </summary>
    private static bool ComesOutAsSkia()
    {
        const int Colours = 48;
        try
        {
            var info = new SKImageInfo(Colours, 256, Native, SKAlphaType.Premul);
            using var pattern = new SKBitmap(info);
            var pixels = (uint*)pattern.GetPixels();
            var random = new Random(7);
            for (int alpha = 0; alpha < 256; alpha++)
            {
                // Premultiplied, no channel exceeds the alpha.
                for (int x = 0; x < Colours; x++)
                {
                    uint Channel() => (uint)(x == 0 ? alpha : random.Next(alpha + 1));
                    pixels[alpha * Colours + x] = (uint)alpha << 24 | Channel() << 16 | Channel() << 8 | Channel();
                }
            }
            using var image = SKImage.FromBitmap(pattern);
            using var patternPixels = image.PeekPixels();
            if (!IsNative(patternPixels))
                return false;

            ColorEffect[] effects = [new(new SKColor(0xffffc14c), 0, false), new(new SKColor(0xff8fd0ff), 140, false), new(SKColors.White, 0, true)];
            foreach (var colors in effects)
            {
                using var filter = colors.ToFilter();
                using SKImage skia = BySkia(image, filter), ours = ByHand(patternPixels, colors.Matrix());
                using SKPixmap theirs = skia.PeekPixels(), mine = ours.PeekPixels();
                if (!theirs.GetPixelSpan().SequenceEqual(mine.GetPixelSpan()))
                    return false;
            }
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }
}

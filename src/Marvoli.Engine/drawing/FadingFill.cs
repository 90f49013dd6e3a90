using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>
/// A colour that fades with the distance from a middle in a shape's own space, out to a radius, as a fill gives it.
/// It is made once for each colour and place and then kept, so that the calls of two frames that fill alike compare equal.
/// </summary>
internal sealed class Fading(RadialFade fade, SKColor color, SKPoint middle, float radius)
{
    /// <summary>The fade is looked up by the square of the distance, in this many steps out to the radius.</summary>
    public const int Steps = 4096;

    public SKPoint Middle => middle;

    public float Radius => radius;

    /// <summary>For a canvas that Skia has to draw on itself, such as one on the GPU or a recording.</summary>
    public SKShader Shader => field ??= SKShader.CreateRadialGradient(
        middle, radius, [.. fade.Alphas.Select(alpha => color.WithAlpha(Level(alpha)))], fade.Stops, SKShaderTileMode.Clamp);

    /// <summary>The opacity, in levels, at each step of the square of the distance, and none at the last, past the radius.</summary>
    public int[] Levels => field ??= MakeLevels();

    /// <summary>The colour as a premultiplied pixel of the platform's layout at each opacity, itself at an opacity.</summary>
    public uint[] PixelsAt(byte opacity)
    {
        if (pixels is null || pixelsAt != opacity)
            (pixels, pixelsAt) = (MakePixels(opacity), opacity);
        return pixels;
    }

    private uint[]? pixels;
    private byte pixelsAt;

    private static byte Level(float alpha) => (byte)Math.Clamp(MathF.Round(alpha * 255), 0, 255);

    private int[] MakeLevels()
    {
        var levels = new int[Steps + 1];
        for (int step = 0; step < Steps; step++)
        {
            float at = MathF.Sqrt((step + 0.5f) / Steps);
            int next = 1;
            while (next < fade.Stops.Length - 1 && fade.Stops[next] < at)
                next++;
            float from = fade.Stops[next - 1], to = fade.Stops[next];
            float share = to > from ? Math.Clamp((at - from) / (to - from), 0, 1) : 1;
            levels[step] = Level(fade.Alphas[next - 1] + (fade.Alphas[next] - fade.Alphas[next - 1]) * share);
        }
        return levels;
    }

    private uint[] MakePixels(byte opacity)
    {
        bool isBgra = SKImageInfo.PlatformColorType == SKColorType.Bgra8888;
        var pixels = new uint[256];
        for (int level = 0; level < 256; level++)
        {
            int alpha = (level * opacity + 127) / 255;
            uint r = (uint)((color.Red * alpha + 127) / 255), g = (uint)((color.Green * alpha + 127) / 255);
            uint b = (uint)((color.Blue * alpha + 127) / 255);
            pixels[level] = ((uint)alpha << 24) | (isBgra ? r << 16 | g << 8 | b : b << 16 | g << 8 | r);
        }
        return pixels;
    }
}

/// <summary>
/// Fills shapes whose colour fades out from a middle, such as the rays behind a prize. Skia works a gradient out pixel
/// by pixel several times as slowly as it fills with one colour, so on a canvas in memory the shape is filled in one
/// colour on a picture of its own, with its smoothed edges, the fade is laid over that here in one pass, and the
/// picture is copied onto the canvas. Elsewhere Skia draws the gradient itself.
/// </summary>
internal sealed unsafe class FadingFill : IDisposable
{
    private const float Uneven = 1e-3f;

    private readonly SKPaint solid = new() { IsAntialias = true, Color = SKColors.White };
    private readonly SKPaint shaded = new() { IsAntialias = true };
    private readonly SKPaint copying = new();

    /// <summary>
    /// The picture that the shape is filled on, as large as the largest area yet: shared, since the calls of this frame
    /// and of the last are played by fills of their own.
    /// </summary>
    [ThreadStatic]
    private static SKBitmap? scratch;

    [ThreadStatic]
    private static SKCanvas? scratchCanvas;

    /// <summary>Fills a path on a canvas whose matrix is set for it, leaving out an area of the canvas that is hidden anyway.</summary>
    public void Fill(SKCanvas canvas, SKPath path, Fading fading, SKColor color, SKRectI hidden)
    {
        var matrix = canvas.TotalMatrix;
        float scale = MathF.Sqrt(Math.Abs(matrix.ScaleX * matrix.ScaleY - matrix.SkewX * matrix.SkewY));
        if (canvas.Context is not null || canvas.Surface is null || !KeepsCircles(matrix, scale))
        {
            shaded.Shader = fading.Shader;
            shaded.Color = color;
            canvas.DrawPath(path, shaded);
            return;
        }

        var reach = matrix.MapRect(path.Bounds);
        var area = SKRectI.Intersect(
            new SKRectI((int)MathF.Floor(reach.Left) - 1, (int)MathF.Floor(reach.Top) - 1, (int)MathF.Ceiling(reach.Right) + 1, (int)MathF.Ceiling(reach.Bottom) + 1),
            canvas.DeviceClipBounds);
        if (area.IsEmpty)
            return;

        var middle = matrix.MapPoint(fading.Middle);
        hidden = SKRectI.Intersect(hidden, area);
        if (hidden.IsEmpty)
        {
            FillWithin(canvas, path, fading, color.Alpha, matrix, area, middle, scale);
            return;
        }

        // Above, below, and to either side of what is hidden.
        FillWithin(canvas, path, fading, color.Alpha, matrix, area with { Bottom = hidden.Top }, middle, scale);
        FillWithin(canvas, path, fading, color.Alpha, matrix, area with { Top = hidden.Bottom }, middle, scale);
        FillWithin(canvas, path, fading, color.Alpha, matrix, hidden with { Left = area.Left, Right = hidden.Left }, middle, scale);
        FillWithin(canvas, path, fading, color.Alpha, matrix, hidden with { Left = hidden.Right, Right = area.Right }, middle, scale);
    }

    private void FillWithin(SKCanvas canvas, SKPath path, Fading fading, byte opacity, SKMatrix matrix, SKRectI area, SKPoint middle, float scale)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;

        var shape = Shape(path, matrix, area);
        LayFade(shape, area.Width, area.Height, middle.X - area.Left, middle.Y - area.Top, fading.Radius * scale, fading, opacity);
        using var image = SKImage.FromPixels(shape.Info.WithSize(area.Width, area.Height), shape.GetPixels(), shape.RowBytes);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(image, area.Left, area.Top, new SKSamplingOptions(SKFilterMode.Nearest), copying);
        canvas.Restore();
    }

    /// <summary>Turned, mirrored and evenly scaled only, so that a circle stays one.</summary>
    private static bool KeepsCircles(in SKMatrix matrix, float scale)
    {
        float leeway = Uneven * scale;
        return scale > 0 && matrix.Persp0 == 0 && matrix.Persp1 == 0
            && ((Math.Abs(matrix.ScaleX - matrix.ScaleY) < leeway && Math.Abs(matrix.SkewX + matrix.SkewY) < leeway)
                || (Math.Abs(matrix.ScaleX + matrix.ScaleY) < leeway && Math.Abs(matrix.SkewX - matrix.SkewY) < leeway));
    }

    public void Dispose()
    {
        solid.Dispose();
        shaded.Dispose();
        copying.Dispose();
    }

    /// <summary>The shape in opaque white over its area, at the top left of the scratch picture.</summary>
    private SKBitmap Shape(SKPath path, SKMatrix matrix, SKRectI area)
    {
        if (scratch is null || scratch.Width < area.Width || scratch.Height < area.Height)
        {
            int width = Math.Max(area.Width, scratch?.Width ?? 0), height = Math.Max(area.Height, scratch?.Height ?? 0);
            scratchCanvas?.Dispose();
            scratch?.Dispose();
            scratch = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
            scratchCanvas = new SKCanvas(scratch);
        }

        var canvas = scratchCanvas!;
        canvas.Save();
        canvas.ClipRect(SKRect.Create(area.Width, area.Height));
        canvas.Clear(SKColors.Transparent);
        canvas.SetMatrix(SKMatrix.CreateTranslation(-area.Left, -area.Top).PreConcat(matrix));
        canvas.DrawPath(path, solid);
        canvas.Restore();
        return scratch;
    }

    /// <summary>
    /// Gives each covered pixel the colour at its distance from the middle, times how much of it the shape covers and
    /// the opacity. A pixel that the shape leaves clear stays so, as the colour at no opacity is clear.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void LayFade(SKBitmap shape, int width, int height, float middleX, float middleY, float radius, Fading fading, byte opacity)
    {
        var levels = fading.Levels;
        var colours = fading.PixelsAt(opacity);
        float perStep = Fading.Steps / (radius * radius);
        uint* pixels = (uint*)shape.GetPixels();
        int stride = shape.RowBytes / 4;
        fixed (int* level = levels)
        fixed (uint* colour = colours)
        {
            for (int y = 0; y < height; y++)
            {
                uint* row = pixels + (long)y * stride;
                float dy = y + 0.5f - middleY, across = dy * dy;
                int x = 0;
                if (Avx2.IsSupported)
                    x = LayEight(row, width, 0.5f - middleX, across, perStep, level, colour);
                for (; x < width; x++)
                {
                    uint covered = row[x] >> 24;
                    if (covered == 0)
                        continue;

                    float dx = x + 0.5f - middleX;
                    int step = (int)Math.Min((dx * dx + across) * perStep, Fading.Steps);
                    row[x] = colour[Share(covered * (uint)level[step])];
                }
            }
        }
    }

    /// <summary>The row eight pixels at a time, as far as whole runs of eight go; the rest is left to the caller.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int LayEight(uint* row, int width, float fromMiddle, float across, float perStep, int* level, uint* colour)
    {
        var lanes = Vector256.Create(0f, 1, 2, 3, 4, 5, 6, 7);
        var most = Vector256.Create((float)Fading.Steps);
        int x = 0;
        for (; x + 8 <= width; x += 8)
        {
            var here = Vector256.Load(row + x);
            if (here == Vector256<uint>.Zero)
                continue;

            var dx = lanes + Vector256.Create(x + fromMiddle);
            var step = Avx.ConvertToVector256Int32WithTruncation(Vector256.Min((dx * dx + Vector256.Create(across)) * perStep, most));
            var faded = Avx2.GatherVector256(level, step, 4).AsUInt32() * (here >>> 24) + Vector256.Create(128u);
            var share = (faded + (faded >>> 8)) >>> 8;
            Avx2.GatherVector256(colour, share.AsInt32(), 4).Store(row + x);
        }
        return x;
    }

    /// <summary>A product of two levels as a level, rounded.</summary>
    private static uint Share(uint product)
    {
        product += 128;
        return (product + (product >> 8)) >> 8;
    }
}

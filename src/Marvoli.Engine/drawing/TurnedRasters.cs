using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>
/// Rasters turned and scaled ahead, so that a turning or growing sprite is copied at whole pixels rather than
/// resampled on every frame. Turns and sizes are rounded to steps that move no edge by more than a quarter of a pixel,
/// and the place to whole pixels, so that no edge moves by a whole one. Tints are applied as they are made, as a colour filter costs more than the copy itself.
/// A tinted raster that turns through angles that seldom come back, such as the rays behind a dialog, is kept with its
/// tint applied, so that each frame only resamples and fades it.
/// </summary>
internal sealed class TurnedRasters : IDisposable
{
    private const float SizeStep = 0.25f;
    private const float EdgeStep = 0.5f;
    private const int LargestSide = 512;
    /// <summary>
    /// What the copies may take before those idle for <see cref="IdleFrames"/> go. The busiest stage drawn at half size
    /// keeps under 20 MB of them, and letting go of idle ones at 16 MB makes no more copies; a large window kept 50 MB,
    /// most of them poses last seen seconds before.
    /// </summary>
    private const long BudgetBytes = 16 << 20;
    private const int IdleFrames = 120;
    private const float MostSkew = 0.001f;

    /// <summary>
    /// A raster of this many pixels is tinted the first time it is asked for: drawing it through the colour filter costs
    /// more than that, and a growing popup brings it in on the frame that already costs the most.
    /// </summary>
    private const int LargeTinted = 256 * 256;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint turning = new();
    private readonly Dictionary<Key, Turned> turned = [];
    private readonly Dictionary<Key, long> asked = [];
    private readonly Dictionary<TintKey, Turned> tinted = [];
    private readonly Dictionary<TintKey, long> askedTinted = [];
    private long bytes;
    private long frame;

    public TurnedRasters() => Tinter.Prepare();

    public int Count => turned.Count + tinted.Count;

    /// <summary>
    /// The raster as the matrix would draw it, with the colour filter applied, and where its top left corner goes;
    /// false for a skewed matrix. <paramref name="placed"/> is the matrix that the copy shows the raster through.
    /// </summary>
    public bool TryGet(
        Raster raster, in Matrix3x2 matrix, ColorEffect colors, SKColorFilter? filter, out SKImage image, out SKPointI corner, out SKMatrix placed)
    {
        (image, corner, placed) = (null!, default, default);
        var (xAxis, yAxis) = (new Vector2(matrix.M11, matrix.M12), new Vector2(matrix.M21, matrix.M22));
        float xLength = xAxis.Length(), yLength = yAxis.Length();
        if (xLength <= 0 || yLength <= 0 || Math.Abs(Vector2.Dot(xAxis, yAxis)) > MostSkew * xLength * yLength)
            return false;

        // A copy turns about the raster's corner, so the far corner lies a whole diagonal away.
        int width = (int)MathF.Round(xLength * raster.Width / SizeStep), height = (int)MathF.Round(yLength * raster.Height / SizeStep);
        float reach = MathF.Sqrt(width * width + height * height) * SizeStep;
        if (width * SizeStep > LargestSide || height * SizeStep > LargestSide || reach < 2)
            return false;

        float angleStep = EdgeStep / reach;
        int turn = (int)MathF.Round(MathF.Atan2(xAxis.Y, xAxis.X) / angleStep);
        bool mirrored = xAxis.X * yAxis.Y - xAxis.Y * yAxis.X < 0;
        var key = new Key(raster, turn, width, height, mirrored, colors);
        if (!turned.TryGetValue(key, out var made))
        {
            // Confetti and the like seldom come back to a turn and size; what holds or repeats its pose does, and so
            // do sprites that turn together, such as a row of halos, each asking for the same turn on one frame.
            if (!asked.Remove(key))
            {
                asked[key] = frame;
                return false;
            }

            turned[key] = made = Make(raster, key, turn * angleStep, filter);
            bytes += made.Bytes;
        }
        made.LastUsed = frame;
        image = made.Image;
        corner = new SKPointI((int)MathF.Round(matrix.M31) + made.Corner.X, (int)MathF.Round(matrix.M32) + made.Corner.Y);
        placed = SKMatrix.CreateTranslation(MathF.Round(matrix.M31), MathF.Round(matrix.M32)).PreConcat(made.Linear);
        return true;
    }

    /// <summary>
    /// The raster with a tint applied: a large one at once, a small one once it has been asked for on two frames, as one
    /// that is seen only once is drawn more cheaply through the colour filter.
    /// </summary>
    public bool TryGetTinted(Raster raster, ColorEffect colors, SKColorFilter filter, out SKImage image)
    {
        image = null!;
        var key = new TintKey(raster, colors);
        if (!tinted.TryGetValue(key, out var made))
        {
            bool isLarge = (long)raster.Ink.Width * raster.Ink.Height >= LargeTinted;
            if (!isLarge && (!askedTinted.Remove(key, out long askedAt) || askedAt == frame))
            {
                askedTinted[key] = frame;
                return false;
            }

            var copy = Tinter.Tint(raster.Image, colors, filter);
            tinted[key] = made = new Turned(raster, copy, default, 4L * copy.Width * copy.Height);
            bytes += made.Bytes;
        }
        made.LastUsed = frame;
        image = made.Image;
        return true;
    }

    /// <summary>Lets go of idle turns every so often: all of them while over the budget, else those idle since a frame.</summary>
    public void EndFrame(long longIdleSince)
    {
        if (++frame % IdleFrames != 0)
            return;

        DropUnusedSince(bytes > BudgetBytes ? frame - IdleFrames : longIdleSince);
        ForgetAskedBefore(asked, frame - IdleFrames);
        ForgetAskedBefore(askedTinted, frame - IdleFrames);
    }

    /// <summary>Lets go of turns unused since a frame, and of those whose raster has been let go of.</summary>
    public void DropUnusedSince(long since)
    {
        DropUnusedSince(turned, since);
        DropUnusedSince(tinted, since);
    }

    private static void ForgetAskedBefore<TKey>(Dictionary<TKey, long> asked, long before) where TKey : struct, IOfRaster
    {
        foreach (var (key, at) in asked)
        {
            if (at < before || key.Raster.IsDisposed)
                asked.Remove(key);
        }
    }

    private void DropUnusedSince<TKey>(Dictionary<TKey, Turned> made, long since) where TKey : notnull
    {
        foreach (var (key, copy) in made)
        {
            if (copy.LastUsed >= since && !copy.Source.IsDisposed)
                continue;

            made.Remove(key);
            bytes -= copy.Bytes;
            copy.Image.Dispose();
        }
    }

    public void DropAllButRecent() => DropUnusedSince(frame - 1);

    public void Dispose()
    {
        DropUnusedSince(long.MaxValue);
        turning.Dispose();
    }

    private Turned Make(Raster raster, Key key, float angle, SKColorFilter? filter)
    {
        var (sin, cos) = MathF.SinCos(angle);
        float xScale = key.Width * SizeStep / raster.Width, yScale = key.Height * SizeStep / raster.Height * (key.Mirrored ? -1 : 1);
        var linear = new SKMatrix(cos * xScale, -sin * yScale, 0, sin * xScale, cos * yScale, 0, 0, 0, 1);
        var ink = linear.MapRect(raster.Ink);
        var corner = new SKPointI((int)MathF.Floor(ink.Left) - 1, (int)MathF.Floor(ink.Top) - 1);
        var size = new SKSizeI((int)MathF.Ceiling(ink.Right) + 1 - corner.X, (int)MathF.Ceiling(ink.Bottom) + 1 - corner.Y);
        using var pixels = new ImageCanvas(size.Width, size.Height);
        pixels.Canvas.SetMatrix(SKMatrix.CreateTranslation(-corner.X, -corner.Y).PreConcat(linear));
        turning.ColorFilter = filter;
        pixels.Canvas.DrawImage(raster.Image, raster.Ink.Left, raster.Ink.Top, Smooth, turning);
        turning.ColorFilter = null;
        return new Turned(raster, pixels.ToImage(), corner, 4L * size.Width * size.Height) { LastUsed = frame, Linear = linear };
    }

    private interface IOfRaster
    {
        Raster Raster { get; }
    }

    private readonly record struct Key(Raster Raster, int Turn, int Width, int Height, bool Mirrored, ColorEffect Colors) : IOfRaster;

    private readonly record struct TintKey(Raster Raster, ColorEffect Colors) : IOfRaster;

    private sealed record Turned(Raster Source, SKImage Image, SKPointI Corner, long Bytes)
    {
        public long LastUsed { get; set; }

        /// <summary>How the copy turns and sizes its raster, about the raster's corner.</summary>
        public SKMatrix Linear { get; init; } = SKMatrix.Identity;
    }
}

using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>
/// Keeps each sprite rendered at the sizes in use, and lets go of idle ones once they take too much memory, or once they
/// have not been drawn for a long while, such as those of the loading screen or of a popup that has closed.
/// </summary>
internal sealed class RasterCache : IDisposable
{
    private const long BudgetBytes = 40 << 20;
    private const int IdleFrames = 120;
    private const int LargestSide = 4096;

    /// <summary>In seconds rather than frames, since a frame may take four times as long on one machine as on another.</summary>
    private const double LongIdleSeconds = 20;

    private readonly Dictionary<(Sprite Sprite, int Width, int Height), Raster> rasters = [];
    private (Painter Painter, DrawCalls Calls)? offscreen;
    private bool offscreenBusy;
    private readonly Queue<(long Frame, double At)> checks = new();
    private long bytes;
    private long frame;

    public int Count => rasters.Count;

    public TurnedRasters Turned { get; } = new();

    /// <summary>Whether a raster of this size is kept.</summary>
    public bool Has(Sprite sprite, Vector2 pixels) => rasters.ContainsKey((sprite, Side(pixels.X), Side(pixels.Y)));

    /// <summary>
    /// Renders the missing rasters of sprites on worker threads, side by side, and keeps them. A sprite whose drawing
    /// only the frame's own thread may make is left to <see cref="Get"/>, and so is one that fails.
    /// </summary>
    public void RenderAhead(List<(Sprite Sprite, Vector2 Pixels)> wanted)
    {
        var missing = wanted
            .Where(wish => wish.Sprite.IsPrepared || wish.Sprite.IsPreparedAnywhere)
            .Select(wish => (wish.Sprite, Width: Side(wish.Pixels.X), Height: Side(wish.Pixels.Y)))
            .Distinct()
            .Where(key => !rasters.ContainsKey(key))
            .ToArray();
        if (missing.Length < 2)
            return;

        var made = new Raster?[missing.Length];
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount - 1, 1, 4) };
        Parallel.For(0, missing.Length, options, i =>
        {
            try
            {
                made[i] = Render(missing[i].Sprite, missing[i].Width, missing[i].Height);
            }
            catch (Exception)
            {
                // Asked for on the frame's own thread, it fails again, and is reported there.
            }
        });
        for (int i = 0; i < missing.Length; i++)
        {
            if (made[i] is not { } raster)
                continue;

            raster.LastUsed = frame;
            rasters[missing[i]] = raster;
            bytes += raster.Bytes;
        }
    }

    public Raster Get(Sprite sprite, Vector2 pixels)
    {
        var key = (Sprite: sprite, Width: Side(pixels.X), Height: Side(pixels.Y));
        if (!rasters.TryGetValue(key, out var raster))
        {
            rasters[key] = raster = Render(sprite, key.Width, key.Height);
            bytes += raster.Bytes;
        }
        raster.LastUsed = frame;
        return raster;
    }

    /// <summary>Draws an area of some local space from the canvas's top left corner, at so many pixels per unit.</summary>
    public void PaintArea(SKCanvas canvas, Rect area, float density, Action<Painter> draw)
    {
        // A drawing may need a sprite whose picture is itself painted here.
        var (painter, calls) = offscreenBusy ? (new Painter(this), new DrawCalls()) : offscreen ??= (new Painter(this), new DrawCalls());
        bool outermost = !offscreenBusy;
        offscreenBusy = true;
        try
        {
            calls.Clear();
            painter.Begin(calls, new Matrix3x2(density, 0, 0, -density, -area.Left * density, area.Top * density));
            painter.Prepare(new DrawItem { Matrix = Matrix3x2.Identity, Alpha = 1, Mask = area });
            draw(painter);
            calls.Play(canvas, 0, calls.Count);
        }
        finally
        {
            offscreenBusy = !outermost;
            if (!outermost)
                calls.Dispose();
        }
    }

    /// <param name="seconds">The app's own time, so that rasters hold in a paused app and in one that is stepped.</param>
    public void EndFrame(double seconds)
    {
        bool checksIdle = ++frame % IdleFrames == 0;
        long longIdle = checksIdle ? LongIdleSince(seconds) : 0;
        Turned.EndFrame(longIdle);
        if (checksIdle)
            DropUnusedSince(bytes > BudgetBytes ? frame - IdleFrames : longIdle);
    }

    /// <summary>The last frame that lies <see cref="LongIdleSeconds"/> or more back; none at first.</summary>
    private long LongIdleSince(double now)
    {
        long since = 0;
        checks.Enqueue((frame, now));
        while (now - checks.Peek().At >= LongIdleSeconds)
            since = checks.Dequeue().Frame;
        return since;
    }

    /// <summary>Keeps only what the last frame drew, and tells whether there was anything at all.</summary>
    public bool DropAllButRecent()
    {
        bool hadAny = rasters.Count > 0;
        DropUnusedSince(frame - 1);
        Turned.DropAllButRecent();
        return hadAny;
    }

    public void Dispose()
    {
        DropUnusedSince(long.MaxValue);
        Turned.Dispose();
        offscreen?.Calls.Dispose();
    }

    private static int Side(float pixels) => Math.Clamp((int)MathF.Ceiling(pixels - 0.01f), 1, LargestSide);

    private static Raster Render(Sprite sprite, int width, int height)
    {
        var scale = SKMatrix.CreateScale(width / sprite.Size.X, height / sprite.Size.Y);
        var ink = SKRectI.Ceiling(scale.MapRect(sprite.Picture.CullRect), outwards: true);
        ink.Inflate(1, 1);
        return Raster.Render(SKRectI.Intersect(ink, SKRectI.Create(width, height)), width, height, canvas =>
        {
            canvas.Concat(scale);
            canvas.DrawPicture(sprite.Picture);
        });
    }

    private void DropUnusedSince(long since)
    {
        foreach (var (key, raster) in rasters)
        {
            if (raster.LastUsed >= since)
                continue;

            rasters.Remove(key);
            bytes -= raster.Bytes;
            raster.Dispose();
        }
    }
}

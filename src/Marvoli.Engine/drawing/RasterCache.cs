using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>A drawing rendered for one size in pixels. The image covers only the ink, which starts at Left and Top.</summary>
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

    public void Dispose() => Image.Dispose();
}

/// <summary>
/// Chooses how finely a node's picture is rendered. One that holds its size gets a raster of exactly that size, which
/// is crisp and the cheapest to draw; one that is growing or shrinking makes do with the raster it has.
/// </summary>
internal struct RasterChoice
{
    public const int DrawsToSettle = 5;

    private const float MostEnlargement = 1.45f;

    private float lastWanted;
    private float chosen;
    private int steadyFrames;

    /// <summary>The nearest power of two, rounding up mostly, so that a spring around a scale of 1 stays on one raster.</summary>
    public static float Coarse(float scale) => Math.Clamp(MathF.Pow(2, MathF.Ceiling(MathF.Log2(scale) - 0.4f)), 0.5f, 4);

    /// <summary>Pixels per unit to render at, given those at rest and how much the node is scaled.</summary>
    public float Choose(float atRest, float scale)
    {
        float wanted = atRest * Math.Min(scale, 4);
        steadyFrames = Math.Abs(wanted - lastWanted) <= wanted * 0.0005f ? steadyFrames + 1 : 0;
        lastWanted = wanted;
        if (steadyFrames == DrawsToSettle - 1)
            chosen = wanted;
        else if (wanted > chosen * MostEnlargement)
            chosen = atRest * Coarse(scale);
        return chosen;
    }
}

/// <summary>Keeps each sprite rendered at the sizes in use, and lets go of idle ones once they take too much memory.</summary>
internal sealed class RasterCache : IDisposable
{
    private const long BudgetBytes = 40 << 20;
    private const int IdleFrames = 120;
    private const int LargestSide = 4096;

    private readonly Dictionary<(Sprite Sprite, int Width, int Height), Raster> rasters = [];
    private Painter? offscreen;
    private long bytes;
    private long frame;

    public Raster Get(Sprite sprite, Vector2 pixels)
    {
        var key = (sprite, Side(pixels.X), Side(pixels.Y));
        if (!rasters.TryGetValue(key, out var raster))
        {
            rasters[key] = raster = Render(sprite, key.Item2, key.Item3);
            bytes += raster.Bytes;
        }
        raster.LastUsed = frame;
        return raster;
    }

    /// <summary>Draws an area of some local space from the canvas's top left corner, at so many pixels per unit.</summary>
    public void PaintArea(SKCanvas canvas, Rect area, float density, Action<Painter> draw)
    {
        offscreen ??= new Painter(this);
        offscreen.Begin(canvas, new Matrix3x2(density, 0, 0, -density, -area.Left * density, area.Top * density));
        offscreen.Prepare(new DrawItem { Matrix = Matrix3x2.Identity, Alpha = 1, Mask = area });
        draw(offscreen);
    }

    public void EndFrame()
    {
        if (++frame % IdleFrames == 0 && bytes > BudgetBytes)
            DropUnusedSince(frame - IdleFrames);
    }

    /// <summary>Keeps only what the last frame drew, and tells whether there was anything at all.</summary>
    public bool DropAllButRecent()
    {
        bool hadAny = rasters.Count > 0;
        DropUnusedSince(frame - 1);
        return hadAny;
    }

    public void Dispose() => DropUnusedSince(long.MaxValue);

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

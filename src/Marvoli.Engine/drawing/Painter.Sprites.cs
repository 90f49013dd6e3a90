using SkiaSharp;

namespace Marvoli.Engine;

public sealed partial class Painter
{
    private const int MostFilters = 256;

    // Not quite a half: tiles often lie on half pixels, and would round apart and leave a seam.
    private const float SnapBias = 0.513f;
    private readonly Dictionary<ColorEffect, SKColorFilter> filters = [];

    /// <summary>
    /// Whether a turned or scaled raster is copied from one turned ahead, at whole pixels. Only what is drawn on the
    /// screen is: a picture that is rendered once is kept exact.
    /// </summary>
    internal bool TurnsAhead { get; set; }

    /// <summary>
    /// The node moves on the screen: a turned sprite may be a fraction of a pixel off while it moves, but is drawn
    /// exactly once it rests.
    /// </summary>
    internal bool IsMoving { get; set; }

    /// <summary>The GPU that the calls are played on, if any, where the rasters that they draw are kept.</summary>
    internal GRContext? Device { get; set; }

    /// <summary>Draws a sprite stretched over an area whose size does not change from frame to frame.</summary>
    public void Sprite(Sprite sprite, Rect area, Color? tint = null)
    {
        if (CanSee(area))
            Blit(rasters.Get(sprite, area.Size * ScreenScale * RasterChoice.Coarse(NodeScale)), area, tint ?? Color.White);
    }

    /// <summary>Draws one of many copies of a sprite, <paramref name="width"/> wide before its own scale and turn.</summary>
    public void Stamp(Sprite sprite, Vector2 center, float width, float scale = 1, float degrees = 0, Color? tint = null)
    {
        var size = sprite.Size * (width / sprite.Size.X);
        var area = Rect.Around(Vector2.Zero, size);
        var pixels = size * ScreenScale * RasterChoice.Coarse(NodeScale);
        var node = localToScreen;
        localToScreen = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees))
            * Matrix3x2.CreateTranslation(center) * node;
        // Stamps are turned and sized at random, and seldom come back to a turn that would be worth keeping.
        if (CanSee(area))
            Blit(rasters.Get(sprite, pixels), area, tint ?? Color.White, mayTurnAhead: false);
        localToScreen = node;
    }

    internal void Sprite(Sprite sprite, Rect area, Color tint, ref RasterChoice choice)
    {
        if (area.Width > 0 && area.Height > 0 && CanSee(area))
            Blit(RasterFor(sprite, area.Size, ref choice), area, tint);
    }

    /// <summary>Repeats a sprite over an area from its top left corner, moved by an offset.</summary>
    internal void Tile(Sprite sprite, Rect area, Vector2 tile, Vector2 offset, Color tint, ref RasterChoice choice)
    {
        var shown = area.Intersect(VisibleArea);
        if (shown.Width <= 0 || shown.Height <= 0)
            return;

        var raster = RasterFor(sprite, tile, ref choice);
        var origin = new Vector2(area.Left, area.Top) + offset;
        float firstX = origin.X + MathF.Floor((shown.Left - origin.X) / tile.X) * tile.X;
        float firstY = origin.Y + MathF.Floor((shown.Bottom - origin.Y) / tile.Y) * tile.Y;
        UseMatrix(ToPixels(localToScreen));
        calls.Clip(Flip(area));
        for (float y = firstY; y < shown.Top; y += tile.Y)
        {
            for (float x = firstX; x < shown.Right; x += tile.X)
                Blit(raster, new Rect(x, y, tile.X, tile.Y), tint, repeats: true);
        }
        calls.Restore();
        ForgetMatrix();
    }

    /// <summary>
    /// Draws a raster over an area. One that is upright and of the right size is copied pixel for pixel. A tile that
    /// <paramref name="repeats"/> meets the next one: one that a copy at whole pixels would leave a seam after is
    /// resampled instead, and none is copied from a raster turned ahead, whose edges are rounded apart from its
    /// neighbours'.
    /// </summary>
    internal void Blit(Raster raster, Rect area, Color tint, bool mayTurnAhead = true, bool repeats = false)
    {
        var matrix = Matrix3x2.CreateScale(area.Width / raster.Width, area.Height / raster.Height)
            * Matrix3x2.CreateTranslation(area.Left, -area.Top) * ToPixels(localToScreen);
        bool exact = IsPixelForPixel(matrix, raster) && !(repeats && LeavesSeam(matrix, raster));
        mayTurnAhead &= !repeats;
        var colors = effect with { Tint = tint.WithAlpha(1).ToSkia() };
        var filter = FilterFor(colors);
        var color = Color.White.ToSkia(tint.A * alpha);
        var image = Device is null ? raster.Image : raster.On(Device);
        if (!exact && TurnsAhead && IsMoving && mayTurnAhead)
        {
            if (rasters.Turned.TryGet(raster, matrix, colors, filter, out var turned, out var corner, out var placed))
            {
                calls.StandIn(ToSkia(matrix), image, raster.Ink, color, filter, placed);
                UseMatrix(Matrix3x2.Identity);
                calls.Image(turned, SKRect.Create(corner.X, corner.Y, turned.Width, turned.Height), exact: true, color, null);
                return;
            }
            if (filter is not null && rasters.Turned.TryGetTinted(raster, colors, filter, out var tinted))
            {
                calls.StandIn(ToSkia(matrix), image, raster.Ink, color, filter, ToSkia(matrix));
                (image, filter) = (tinted, null);
            }
        }

        var ink = raster.Ink;
        if (exact)
            ink.Offset(MathF.Floor(matrix.M31 + SnapBias), MathF.Floor(matrix.M32 + SnapBias));

        UseMatrix(exact ? Matrix3x2.Identity : matrix);
        calls.Image(image, ink, exact, color, filter);
    }

    /// <summary>Upright, and within a pixel of the raster's own size.</summary>
    private static bool IsPixelForPixel(in Matrix3x2 matrix, Raster raster)
    {
        const float MostSkew = 0.0001f, MostMisfit = 1.01f;
        return Math.Abs(matrix.M12) + Math.Abs(matrix.M21) < MostSkew
            && Math.Abs(matrix.M11 - 1) * raster.Width < MostMisfit
            && Math.Abs(matrix.M22 - 1) * raster.Height < MostMisfit;
    }

    /// <summary>
    /// Whether a tile copied pixel for pixel, at the whole pixel that its corner snaps to, ends short of where the next
    /// one along its row or column snaps to, which would leave a seam between them.
    /// </summary>
    private static bool LeavesSeam(in Matrix3x2 matrix, Raster raster)
    {
        float left = MathF.Floor(matrix.M31 + SnapBias), top = MathF.Floor(matrix.M32 + SnapBias);
        float nextLeft = MathF.Floor(matrix.M31 + raster.Width * matrix.M11 + SnapBias);
        float nextTop = MathF.Floor(matrix.M32 + raster.Height * matrix.M22 + SnapBias);
        return nextLeft > left + raster.Width || nextTop > top + raster.Height;
    }

    /// <summary>The size in pixels of the raster that the next draw of a sprite of this size would ask for.</summary>
    internal Vector2 RasterPixels(Vector2 size, in RasterChoice choice) =>
        size / size.X * choice.Peek(size.X * ScreenScale, NodeScale);

    private Raster RasterFor(Sprite sprite, Vector2 size, ref RasterChoice choice) =>
        rasters.Get(sprite, size / size.X * choice.Choose(size.X * ScreenScale, NodeScale));

    private SKColorFilter? FilterFor(ColorEffect colors)
    {
        if (colors.IsNone)
            return null;
        if (filters.TryGetValue(colors, out var filter))
            return filter;

        if (filters.Count >= MostFilters)
            filters.Clear();
        return filters[colors] = colors.ToFilter();
    }
}

using SkiaSharp;

namespace Marvoli.Engine;

public sealed partial class Painter
{
    private const int MostFilters = 256;
    private const float MostSkew = 0.0001f;

    // Not quite a half: sprites that meet often lie on half pixels, and would round apart and leave a seam.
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

    /// <summary>
    /// The frame is painted once more as it was, so that a node keeps the choices that it made the first time rather
    /// than count a second painting as another frame.
    /// </summary>
    internal bool Repaints { get; set; }

    /// <summary>Pixels per unit to render a node's raster at, given those at rest and how much the node is scaled.</summary>
    internal float Density(ref RasterChoice choice, float atRest, float scale) =>
        Repaints ? choice.Chosen : choice.Choose(atRest, scale);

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

    /// <summary>
    /// Repeats a sprite over an area from its top left corner, moved by an offset. Each line between two rows or two
    /// columns of tiles is placed once, so that the tiles on either side of it meet there whichever way each is drawn.
    /// In an upright tiling the lines lie on whole pixels, and each tile fills the pixels between its lines: copied pixel
    /// for pixel where its raster fits them, resampled where it does not.
    /// </summary>
    internal void Tile(Sprite sprite, Rect area, Vector2 tile, Vector2 offset, Color tint, ref RasterChoice choice)
    {
        var shown = area.Intersect(VisibleArea);
        if (shown.Width <= 0 || shown.Height <= 0)
            return;

        var raster = RasterFor(sprite, tile, ref choice);
        var origin = new Vector2(area.Left, area.Top) + offset;
        int firstColumn = (int)MathF.Floor((shown.Left - origin.X) / tile.X);
        int endColumn = (int)MathF.Ceiling((shown.Right - origin.X) / tile.X);
        int firstRow = (int)MathF.Floor((shown.Bottom - origin.Y) / tile.Y);
        int endRow = (int)MathF.Ceiling((shown.Top - origin.Y) / tile.Y);
        var toPixels = ToPixels(localToScreen);
        bool unturned = IsUnturned(toPixels);
        UseMatrix(toPixels);
        calls.Clip(Flip(area));
        for (int row = firstRow; row < endRow; row++)
        {
            float bottom = origin.Y + row * tile.Y, top = origin.Y + (row + 1) * tile.Y;
            for (int column = firstColumn; column < endColumn; column++)
            {
                float left = origin.X + column * tile.X, right = origin.X + (column + 1) * tile.X;
                if (unturned)
                    BlitBetween(raster, Snap(toPixels.M11 * left + toPixels.M31), Snap(toPixels.M32 - toPixels.M22 * top),
                        Snap(toPixels.M11 * right + toPixels.M31), Snap(toPixels.M32 - toPixels.M22 * bottom), tint);
                else
                    Blit(raster, Rect.Between(new Vector2(left, bottom), new Vector2(right, top)), tint, mayTurnAhead: false);
            }
        }
        calls.Restore();
        ForgetMatrix();
    }

    /// <summary>Draws a raster over an area. One that is upright and of the right size is copied pixel for pixel.</summary>
    internal void Blit(Raster raster, Rect area, Color tint, bool mayTurnAhead = true)
    {
        var matrix = Matrix3x2.CreateScale(area.Width / raster.Width, area.Height / raster.Height)
            * Matrix3x2.CreateTranslation(area.Left, -area.Top) * ToPixels(localToScreen);
        Place(raster, matrix, IsPixelForPixel(matrix, raster), tint, mayTurnAhead);
    }

    /// <summary>
    /// Fills the whole pixels between two columns and two rows with a raster. One as large, or a pixel larger, is
    /// copied pixel for pixel, cut to them; any other is resampled to fill them. None comes from a raster turned ahead,
    /// whose edges are rounded apart from its neighbours'.
    /// </summary>
    private void BlitBetween(Raster raster, float left, float top, float right, float bottom, Color tint)
    {
        if (left == right || top == bottom)
            return;

        float overX = raster.Width - (right - left), overY = raster.Height - (bottom - top);
        if (overX is 0 or 1 && overY is 0 or 1)
        {
            bool cut = overX > 0 || overY > 0;
            if (cut)
            {
                UseMatrix(Matrix3x2.Identity);
                calls.Clip(new SKRect(left, top, right, bottom));
            }
            Place(raster, Matrix3x2.CreateTranslation(left, top), exact: true, tint, mayTurnAhead: false);
            if (cut)
                calls.Restore();
            return;
        }

        var matrix = Matrix3x2.CreateScale((right - left) / raster.Width, (bottom - top) / raster.Height)
            * Matrix3x2.CreateTranslation(left, top);
        Place(raster, matrix, exact: false, tint, mayTurnAhead: false);
    }

    /// <summary>Draws a raster through a matrix to the pixels; one that is <paramref name="exact"/> at the whole pixel that its corner snaps to.</summary>
    private void Place(Raster raster, in Matrix3x2 matrix, bool exact, Color tint, bool mayTurnAhead)
    {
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
            ink.Offset(Snap(matrix.M31), Snap(matrix.M32));

        UseMatrix(exact ? Matrix3x2.Identity : matrix);
        calls.Image(image, ink, exact, color, filter);
    }

    private static float Snap(float pixel) => MathF.Floor(pixel + SnapBias);

    private static bool IsUnturned(in Matrix3x2 matrix) => Math.Abs(matrix.M12) + Math.Abs(matrix.M21) < MostSkew;

    /// <summary>Upright, and within a pixel of the raster's own size.</summary>
    private static bool IsPixelForPixel(in Matrix3x2 matrix, Raster raster)
    {
        const float MostMisfit = 1.01f;
        return IsUnturned(matrix)
            && Math.Abs(matrix.M11 - 1) * raster.Width < MostMisfit
            && Math.Abs(matrix.M22 - 1) * raster.Height < MostMisfit;
    }

    /// <summary>The size in pixels of the raster that the next draw of a sprite of this size would ask for.</summary>
    internal Vector2 RasterPixels(Vector2 size, in RasterChoice choice) =>
        size / size.X * choice.Peek(size.X * ScreenScale, NodeScale);

    private Raster RasterFor(Sprite sprite, Vector2 size, ref RasterChoice choice) =>
        rasters.Get(sprite, size / size.X * Density(ref choice, size.X * ScreenScale, NodeScale));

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

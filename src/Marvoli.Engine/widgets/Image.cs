namespace Marvoli.Engine;

/// <summary>A sprite. Without a size it is as large as the sprite; with one side given, the other follows.</summary>
public class Image : Node
{
    private RasterChoice choice;
    private (Sprite? Sprite, Vector2 Size, Vector2 Scale, bool Seen) drawnAs;

    public Image(Sprite? sprite = null) => Sprite = sprite;

    public Sprite? Sprite { get; set => SetLayout(ref field, value); }

    /// <summary>Multiplies the sprite's colours.</summary>
    public Color Color { get; set; } = Color.White;

    public ImageFit Fit { get; set; }

    /// <summary>Moves the tiles within the rectangle.</summary>
    public Vector2 TileOffset { get; set; }

    protected override float NaturalWidth =>
        Sprite is null ? 0 : Sprite.Size.X * (GivenSize.Y > 0 ? GivenSize.Y / Sprite.Size.Y : 1);

    protected override float NaturalHeight =>
        Sprite is null ? 0 : Sprite.Size.Y * (GivenSize.X > 0 ? GivenSize.X / Sprite.Size.X : 1);

    public Image Tinted(Color color)
    {
        Color = color;
        return this;
    }

    /// <summary>Drawn on the last frame as it will be on this one, and so with a raster at hand.</summary>
    internal bool IsUnchanged(in Matrix3x2 toScreen)
    {
        const float Tolerance = 0.0001f;

        var scale = ScaleOf(toScreen);
        return drawnAs.Sprite == Sprite && drawnAs.Size == Size && (!drawnAs.Seen || choice.IsSettled)
            && Vector2.Distance(scale, drawnAs.Scale) <= Tolerance * (scale.X + scale.Y);
    }

    /// <summary>The raster that the next draw will ask for, if it is to draw any.</summary>
    internal bool Foresee(Painter painter, out Vector2 pixels)
    {
        pixels = default;
        if (Sprite is not { } sprite)
            return false;

        var area = AreaFor(sprite);
        var size = Fit == ImageFit.Tile ? sprite.Size : area.Size;
        if (size.X <= 0 || size.Y <= 0 || !painter.CanSee(area))
            return false;

        pixels = painter.RasterPixels(size, choice);
        return true;
    }

    protected override void Draw(Painter painter)
    {
        drawnAs = (Sprite, Size, ScaleOf(painter.LocalToScreen), false);
        if (Sprite is not { } sprite)
            return;

        var area = AreaFor(sprite);
        drawnAs.Seen = painter.CanSee(area);
        if (Fit == ImageFit.Tile)
            painter.Tile(sprite, area, sprite.Size, TileOffset, Color, ref choice);
        else
            painter.Sprite(sprite, area, Color, ref choice);
    }

    /// <summary>How much each side is enlarged, squared: a turn leaves it, and the raster, as it is.</summary>
    private static Vector2 ScaleOf(in Matrix3x2 toScreen) => new(
        toScreen.M11 * toScreen.M11 + toScreen.M12 * toScreen.M12,
        toScreen.M21 * toScreen.M21 + toScreen.M22 * toScreen.M22);

    private Rect AreaFor(Sprite sprite)
    {
        var area = LocalRect;
        return Fit == ImageFit.Contain
            ? Rect.Around(area.Center, sprite.Size * Math.Min(area.Width / sprite.Size.X, area.Height / sprite.Size.Y))
            : area;
    }
}

namespace Marvoli.Engine;

/// <summary>A rounded body, the stuff of panels, buttons and bars. All but its shadow stays inside its rectangle.</summary>
public class Box : Node
{
    /// <summary>A radius that makes a pill or a circle of any box.</summary>
    public const float Round = 10000;

    private Look drawn;
    private int steadyDraws;
    private Raster? raster;

    public Box(Color color, float radius = 0)
    {
        Color = color;
        Radius = radius;
    }

    public Color Color { get; set; }
    public float Radius { get; set; }
    public Color OutlineColor { get; set; }
    public float OutlineWidth { get; set; }

    /// <summary>The length of the outline's dashes; 0 is a solid line.</summary>
    public float Dash { get; set; }

    /// <summary>The height of the darker band along the bottom.</summary>
    public float Lip { get; set; }

    /// <summary>The height of the highlight along the top.</summary>
    public float Gloss { get; set; }

    /// <summary>How far below the box its shadow falls.</summary>
    public float Shadow { get; set; }

    protected override void OnDisable() => DropRaster();

    /// <summary>Curves are slow to draw without a GPU, so a box at rest is rendered once and then copied.</summary>
    protected override void Draw(Painter painter)
    {
        var rect = LocalRect;
        var area = Rect.Between(rect.Min - new Vector2(0, Shadow), rect.Max);
        if (rect.Width <= 0 || rect.Height <= 0 || !painter.CanSee(area))
            return;

        float density = painter.ScreenScale * painter.NodeScale;
        var look = new Look(rect, density, Color, Radius, OutlineColor, OutlineWidth, Dash, Lip, Gloss, Shadow);
        if (look != drawn || !painter.IsUpright)
        {
            DropRaster();
            drawn = look;
        }

        if (Radius > 0 && raster is null && !painter.Repaints && ++steadyDraws >= RasterChoice.DrawsToSettle)
            raster = Render(area, density);

        if (raster is null)
            DrawBody(painter);
        else
            painter.Blit(raster, area, Color.White);
    }

    private Raster Render(Rect area, float density)
    {
        int width = (int)MathF.Ceiling(area.Width * density), height = (int)MathF.Ceiling(area.Height * density);
        return Raster.Render(new(0, 0, width, height), width, height, canvas =>
            Host.Rasters.PaintArea(canvas, area, density, DrawBody));
    }

    private void DropRaster()
    {
        raster?.Dispose();
        (raster, steadyDraws) = (null, 0);
    }

    private void DrawBody(Painter painter)
    {
        var rect = LocalRect;
        float radius = Math.Min(Radius, Math.Min(rect.Width, rect.Height) / 2);
        if (Shadow > 0)
            painter.Fill(rect.Moved(0, -Shadow), OutlineColor.WithAlpha(0.18f), radius);

        var body = rect.Inset(OutlineWidth / 2);
        radius = Math.Max(0, radius - OutlineWidth / 2);
        float lip = Lip > 0 ? Lip + OutlineWidth / 2 : 0;
        if (lip > 0)
            painter.Fill(body, Color.Darken(0.22f), radius);
        painter.Fill(body with { Y = body.Y + lip, Height = body.Height - lip }, Color, radius);
        if (Gloss > 0)
            DrawGloss(painter, body, radius);
        painter.Outline(body, OutlineColor, OutlineWidth, radius, Dash);
    }

    private void DrawGloss(Painter painter, Rect body, float radius)
    {
        float side = OutlineWidth + radius * 0.5f, drop = OutlineWidth + 2;
        var streak = new Rect(body.X + side, body.Top - drop - Gloss, body.Width - side * 2, Gloss);
        painter.Fill(streak, Color.White.WithAlpha(0.4f), Gloss);
    }

    private readonly record struct Look(
        Rect Rect, float Density, Color Color, float Radius,
        Color Outline, float Width, float Dash, float Lip, float Gloss, float Shadow);
}

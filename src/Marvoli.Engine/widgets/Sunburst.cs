namespace Marvoli.Engine;

/// <summary>
/// Rays from the middle of a square out to its rim, fading as they go, drawn from their shapes: a turned picture of
/// them would be resampled pixel by pixel, which costs several times as much for the large ones behind a dialog.
/// </summary>
public sealed class Sunburst(int rays, float spread, RadialFade fade) : Node
{
    private (float Radius, Vector2 Middle, Shape? Shape) made;

    /// <summary>The colour of the rays where they start, before the fade.</summary>
    public Color Color { get; set; } = Color.White;

    public Sunburst Tinted(Color color)
    {
        Color = color;
        return this;
    }

    protected override void Draw(Painter painter)
    {
        var area = LocalRect;
        float radius = Math.Min(area.Width, area.Height) / 2;
        if (radius <= 0 || rays <= 0)
            return;

        if (made.Radius != radius || made.Middle != area.Center || made.Shape is null)
            made = (radius, area.Center, Rays(area.Center, radius));
        painter.Fill(made.Shape, Color, fade, area.Center, radius);
    }

    /// <summary>Narrow triangles from the middle, the first along the x axis, whose outer edges lie just beyond the rim.</summary>
    private Shape Rays(Vector2 center, float radius)
    {
        float half = float.DegreesToRadians(spread / 2), reach = radius / MathF.Cos(half);
        return new Shape(Enumerable.Range(0, rays).Select(ray =>
        {
            float middle = MathF.Tau * ray / rays;
            return (IReadOnlyList<Vector2>)[center, center + Point(middle - half, reach), center + Point(middle + half, reach)];
        }));
    }

    private static Vector2 Point(float angle, float radius) => new(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
}

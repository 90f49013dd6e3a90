using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>
/// What a node draws with, in its local space with y up. Alpha, grey and hue are applied for it. The calls are taken
/// down, to be played on a canvas once the frame knows what it has to draw again.
/// </summary>
public sealed partial class Painter
{
    private const int HueStep = 6;

    private readonly RasterCache rasters;
    private readonly Dictionary<float, SKPathEffect> dashes = [];
    private readonly Dictionary<(RadialFade, SKColor, Vector2, float), Fading> fades = [];
    private DrawCalls calls = null!;
    private Matrix3x2 screenToPixels;
    private Matrix3x2 localToScreen;
    private Matrix3x2? canvasMatrix;
    private Rect mask;
    private float alpha;
    private ColorEffect effect;

    internal Painter(RasterCache rasters) => this.rasters = rasters;

    /// <summary>The part of the node's local space that can be seen, for skipping the rest of a long drawing.</summary>
    public Rect VisibleArea => Matrix3x2.Invert(localToScreen, out var inverse) ? mask.Transform(inverse) : default;

    /// <summary>Pixels per unit of the logical screen.</summary>
    internal float ScreenScale => screenToPixels.M11;

    /// <summary>How much the node appears enlarged, along its more enlarged side.</summary>
    internal float NodeScale => MathF.Sqrt(Math.Max(
        localToScreen.M11 * localToScreen.M11 + localToScreen.M12 * localToScreen.M12,
        localToScreen.M21 * localToScreen.M21 + localToScreen.M22 * localToScreen.M22));

    /// <summary>From the node's local space to the screen.</summary>
    internal Matrix3x2 LocalToScreen => localToScreen;

    internal bool IsUpright => localToScreen is { M12: 0, M21: 0 } && localToScreen.M11 == localToScreen.M22;

    public bool CanSee(Rect area) => mask.Overlaps(area.Transform(localToScreen));

    public void Fill(Rect area, Color color, float radius = 0)
    {
        if (color.A <= 0 || area.Width <= 0 || area.Height <= 0 || !CanSee(area))
            return;

        radius = Math.Min(radius, Math.Min(area.Width, area.Height) / 2);
        calls.Shape(DrawCallKind.RoundRect, Flip(area), radius, radius, FillWith(color));
    }

    /// <summary>A line along the edge of an area, half inside and half outside it.</summary>
    public void Outline(Rect area, Color color, float width, float radius = 0, float dash = 0)
    {
        if (color.A <= 0 || width <= 0 || !CanSee(area.Inset(-width)))
            return;

        radius = Math.Min(radius, Math.Min(area.Width, area.Height) / 2);
        calls.Shape(DrawCallKind.RoundRect, Flip(area), radius, radius, StrokeWith(color, width, dash));
    }

    public void Line(Vector2 from, Vector2 to, Color color, float width, bool roundEnds = true)
    {
        if (CanSee(Rect.Between(Vector2.Min(from, to), Vector2.Max(from, to)).Inset(-width)))
            calls.Shape(DrawCallKind.Line, new(from.X, -from.Y, to.X, -to.Y), 0, 0, StrokeWith(color, width, roundEnds: roundEnds));
    }

    /// <summary>A slice of an oval. Angles are degrees anticlockwise from the right.</summary>
    public void Pie(Rect oval, float start, float sweep, Color color) =>
        calls.Shape(DrawCallKind.Arc, Flip(oval), -start, -sweep, FillWith(color) with { Flags = DrawCall.Options.UseCenter });

    public void Arc(Rect oval, float start, float sweep, Color color, float width) =>
        calls.Shape(DrawCallKind.Arc, Flip(oval), -start, -sweep, StrokeWith(color, width));

    public void Fill(Shape shape, Color color) => calls.Shape(DrawCallKind.Path, default, 0, 0, FillWith(color), shape.Path);

    /// <summary>Fills a shape with a colour that fades with the distance from a middle, out to a radius.</summary>
    public void Fill(Shape shape, Color color, RadialFade fade, Vector2 middle, float radius)
    {
        if (color.A <= 0 || radius <= 0 || !CanSee(Rect.Around(middle, new Vector2(2 * radius))))
            return;

        var pen = FillWith(color);
        var key = (fade, pen.Color.WithAlpha(255), middle, radius);
        if (!fades.TryGetValue(key, out var fading))
        {
            if (fades.Count >= MostFilters)
                fades.Clear();
            fades[key] = fading = new Fading(fade, key.Item2, new SKPoint(middle.X, -middle.Y), radius);
        }
        calls.Faded(shape.Path, pen.Color.Alpha, fading);
    }

    public void Outline(Shape shape, Color color, float width, float dash = 0, bool roundEnds = true) =>
        calls.Shape(DrawCallKind.Path, default, 0, 0, StrokeWith(color, width, dash, roundEnds), shape.Path);

    /// <summary>Fills an area except for a rounded hole in it.</summary>
    public void FillAround(Rect area, Rect hole, float holeRadius, Color color)
    {
        // A stroke that starts at the hole's edge and reaches past the area covers all but the hole.
        float reach = area.Width + area.Height + Vector2.Distance(area.Center, hole.Center);
        float radius = Math.Min(holeRadius, Math.Min(hole.Width, hole.Height) / 2) + reach / 2;
        var pen = StrokeWith(color, reach);
        calls.Clip(Flip(area));
        calls.Shape(DrawCallKind.RoundRect, Flip(hole.Inset(-reach / 2)), radius, radius, pen);
        calls.Restore();
    }

    internal void Begin(DrawCalls target, Matrix3x2 toPixels)
    {
        calls = target;
        screenToPixels = toPixels;
        ForgetMatrix();
    }

    internal void Prepare(in DrawItem item)
    {
        localToScreen = item.Matrix;
        mask = item.Mask;
        alpha = item.Alpha;
        effect = new ColorEffect(SKColors.White, (int)item.Hue % 360 / HueStep * HueStep, item.Grey);
    }

    internal void ForgetMatrix() => canvasMatrix = null;

    /// <summary>The canvas has y down, so local space is mirrored once by the matrix and once by each call.</summary>
    private static SKRect Flip(Rect area) => new(area.Left, -area.Top, area.Right, -area.Bottom);

    private Matrix3x2 ToPixels(in Matrix3x2 toScreen) => Matrix3x2.CreateScale(1, -1) * toScreen * screenToPixels;

    private static SKMatrix ToSkia(in Matrix3x2 matrix) =>
        new(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1);

    private void UseMatrix(in Matrix3x2 matrix)
    {
        if (canvasMatrix == matrix)
            return;

        canvasMatrix = matrix;
        calls.SetMatrix(ToSkia(matrix));
    }

    private Pen FillWith(Color color)
    {
        UseMatrix(ToPixels(localToScreen));
        return new Pen(effect.Apply(color).ToSkia(alpha));
    }

    private Pen StrokeWith(Color color, float width, float dash = 0, bool roundEnds = true)
    {
        UseMatrix(ToPixels(localToScreen));
        if (dash > 0 && !dashes.ContainsKey(dash))
            dashes[dash] = SKPathEffect.CreateDash([dash, dash], 0);
        return Pen.Stroke(effect.Apply(color).ToSkia(alpha), width, roundEnds, dash > 0 ? dashes[dash] : null);
    }
}

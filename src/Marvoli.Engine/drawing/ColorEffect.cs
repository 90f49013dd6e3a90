using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>A tint, a turn of hue and greying, applied alike to plain colours and to pictures.</summary>
internal readonly record struct ColorEffect(SKColor Tint, int Hue, bool Grey)
{
    private static readonly Vector3 Luma = new(0.3f, 0.59f, 0.11f);

    public bool IsNone => Tint == SKColors.White && Hue == 0 && !Grey;

    public Color Apply(Color color)
    {
        if (IsNone)
            return color;

        var rgb = Apply(new Vector3(color.R, color.G, color.B));
        return new Color(rgb.X, rgb.Y, rgb.Z, color.A);
    }

    public SKColorFilter ToFilter() => SKColorFilter.CreateColorMatrix(Matrix());

    /// <summary>The effect on unpremultiplied colours, by rows of five for red, green, blue and alpha, the last column an offset.</summary>
    public float[] Matrix()
    {
        Vector3 r = Apply(Vector3.UnitX), g = Apply(Vector3.UnitY), b = Apply(Vector3.UnitZ);
        return [r.X, g.X, b.X, 0, 0, r.Y, g.Y, b.Y, 0, 0, r.Z, g.Z, b.Z, 0, 0, 0, 0, 0, 1, 0];
    }

    private Vector3 Apply(Vector3 rgb)
    {
        rgb *= new Vector3(Tint.Red, Tint.Green, Tint.Blue) / 255;
        if (Grey)
            return new Vector3(Vector3.Dot(rgb, Luma));

        // Hues lie around the grey diagonal of the colour cube.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.One), float.DegreesToRadians(Hue));
        return Vector3.Transform(rgb, turn);
    }
}

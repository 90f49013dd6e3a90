namespace Marvoli.Desktop;

/// <summary>
/// Where the logical screen lies in a window: as large as fits, centred, and on whole pixels. Along the side that does
/// not fill the window the screen seldom ends on a whole pixel; the area ends at the last pixel it covers fully, so that
/// no pixel of it is left partly to whatever the window held before.
/// </summary>
internal readonly struct Viewport
{
    /// <summary>More than a rounding error of the scale, less than any part of a pixel worth showing.</summary>
    private const float Slack = 0.001f;

    public Viewport(SKSizeI pixels)
    {
        Scale = Math.Min((float)Math.Max(1, pixels.Width) / Screen.Width, (float)Math.Max(1, pixels.Height) / Screen.Height);
        int width = (int)MathF.Floor(Screen.Width * Scale + Slack), height = (int)MathF.Floor(Screen.Height * Scale + Slack);
        Area = SKRectI.Create((pixels.Width - width) / 2, (pixels.Height - height) / 2, width, height);
    }

    /// <summary>Pixels per unit of the screen.</summary>
    public float Scale { get; }

    public SKRectI Area { get; }

    public Vector2 ToScreen(Vector2 pixel) => new((pixel.X - Area.Left) / Scale, Screen.Height - (pixel.Y - Area.Top) / Scale);
}

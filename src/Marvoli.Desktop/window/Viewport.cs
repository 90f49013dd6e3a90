namespace Marvoli.Desktop;

/// <summary>Where the logical screen lies in a window: as large as fits, centred, and on whole pixels.</summary>
internal readonly struct Viewport
{
    public Viewport(SKSizeI pixels)
    {
        Scale = Math.Min((float)Math.Max(1, pixels.Width) / Screen.Width, (float)Math.Max(1, pixels.Height) / Screen.Height);
        int width = (int)MathF.Round(Screen.Width * Scale), height = (int)MathF.Round(Screen.Height * Scale);
        Area = SKRectI.Create((pixels.Width - width) / 2, (pixels.Height - height) / 2, width, height);
    }

    /// <summary>Pixels per unit of the screen.</summary>
    public float Scale { get; }

    public SKRectI Area { get; }

    public Vector2 ToScreen(Vector2 pixel) => new((pixel.X - Area.Left) / Scale, Screen.Height - (pixel.Y - Area.Top) / Scale);
}

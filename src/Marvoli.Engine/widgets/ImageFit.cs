namespace Marvoli.Engine;

/// <summary>How a sprite fills a rectangle of another shape.</summary>
public enum ImageFit
{
    /// <summary>As large as fits without distortion.</summary>
    Contain,
    Stretch,

    /// <summary>Repeated at the sprite's own size.</summary>
    Tile,
}

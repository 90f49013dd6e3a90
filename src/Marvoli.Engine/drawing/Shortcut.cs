namespace Marvoli.Engine;

/// <summary>
/// The parts of the renderer that save work over drawing every call in turn. Each can be switched off, to measure
/// what it saves and to see that the picture does not depend on it.
/// </summary>
[Flags]
internal enum Shortcut
{
    None = 0,

    /// <summary>Turned and scaled sprites that move are copied from rasters turned ahead, at whole pixels.</summary>
    TurnedAhead = 1,

    /// <summary>The unchanged nodes at the bottom of the frame are drawn once, onto a picture of their own.</summary>
    Backdrop = 8,

    /// <summary>A frame that changes much starts from a picture of the nodes that stay as they were.</summary>
    Calm = 16,

    /// <summary>Still opaque panels over a frame that changes much are kept in a picture of their own.</summary>
    Panels = 32,

    /// <summary>Pictures copied pixel for pixel are blended by hand rather than by Skia.</summary>
    Blender = 64,

    /// <summary>Large turned or filtered pictures are drawn in bands of rows side by side.</summary>
    Bands = 128,

    /// <summary>What lies wholly under a later opaque fill is left out.</summary>
    Cover = 512,

    All = TurnedAhead | Backdrop | Calm | Panels | Blender | Bands | Cover,
}

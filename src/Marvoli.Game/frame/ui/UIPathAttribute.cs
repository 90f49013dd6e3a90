namespace Kestrune;

/// <summary>The ordinary address of a view. Its folder gives the view's kind: "UI/Popup/", "UI/Page/" or "UI/InGame/".</summary>
public sealed class UIPathAttribute(string path, bool hud = false, bool world = false) : AssetPathAttribute(path)
{
    /// <summary>The view hangs under the HUD root.</summary>
    public bool Hud { get; } = hud;

    /// <summary>The view hangs under the world canvas.</summary>
    public bool World { get; } = world;
}

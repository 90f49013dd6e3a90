namespace Kestrune;

/// <summary>The address of a scene: a node that the asset store puts into the world in place of the scene before it.</summary>
public sealed class ScenePathAttribute(string path) : AssetPathAttribute(path);

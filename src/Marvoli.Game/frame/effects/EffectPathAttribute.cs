namespace Marvoli.Game;

/// <summary>The address of an effect, and whether it plays on the screen or in the play field.</summary>
public sealed class EffectPathAttribute(string path, bool ui) : AssetPathAttribute(path)
{
    public bool InUI { get; } = ui;
}

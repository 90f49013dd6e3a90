namespace Marvoli.Game;

/// <summary>The multipliers on production.</summary>
public sealed class BuffSystem
{
    public void Create()
    {
    }

    public void UpdateOneSeconds()
    {
    }
}

namespace Marvoli.Game;

/// <summary>Runs the boost tokens.</summary>
public sealed class BoostSystem
{
    public void Init()
    {
    }

    public void UpdateOneSeconds()
    {
    }
}

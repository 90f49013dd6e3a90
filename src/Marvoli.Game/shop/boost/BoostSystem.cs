namespace Marvoli.Game;

/// <summary>Runs the boost tokens.</summary>
public sealed class BoostSystem
{
    public ReactiveProperty<bool> IsBoost { get; } = new();

    public void Init()
    {
    }

    public void UpdateOneSeconds()
    {
    }
}

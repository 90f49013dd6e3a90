namespace Marvoli.Game;

/// <summary>Fever and its gauge.</summary>
public sealed class FeverSystem
{
    public void Create()
    {
    }

    public void Update()
    {
    }

    public void UpdateOneSeconds()
    {
    }
}

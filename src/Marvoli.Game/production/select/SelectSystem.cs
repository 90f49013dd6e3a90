namespace Marvoli.Game;

/// <summary>The countdown of the toy-design game.</summary>
public sealed class SelectSystem
{
    public void Update()
    {
    }
}

namespace Marvoli.Engine;

/// <summary>A behaviour added to a node. It runs while it is enabled and its node is active.</summary>
public abstract class Component : Behaviour
{
    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            SetRunning(value && Node is { IsActive: true });
        }
    } = true;
}

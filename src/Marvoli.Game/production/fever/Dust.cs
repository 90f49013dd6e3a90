namespace Marvoli.Game;

/// <summary>A dust ball that feeds the fever gauge when it is swept up.</summary>
public sealed class Dust : Node
{
    public Action? OnDelete { get; set; }
}

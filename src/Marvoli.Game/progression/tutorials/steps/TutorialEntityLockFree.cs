namespace Marvoli.Game;

/// <summary>Puts up or takes down the tutorial's lock, which keeps the pointer from the game.</summary>
public sealed class TutorialEntityLockFree(bool on) : InstantStep
{
    /// <summary>Another node to show or hide in its place.</summary>
    public Node? Lock { get; init; }

    protected override void Perform() => (Lock ?? Map.Lock).Active = on;
}

namespace Marvoli.Game;

/// <summary>Puts up or takes down the tutorial's lock, which keeps the pointer from the game.</summary>
public sealed class TutorialEntityLockFree(bool on) : InstantStep
{
    protected override void Perform() => Map.Lock.Active = on;
}

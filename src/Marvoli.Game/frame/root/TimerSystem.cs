namespace Marvoli.Game;

/// <summary>A place in the one-second tick for timers that belong to no feature. There are none at present.</summary>
public sealed class TimerSystem
{
    public void UpdateOneSeconds()
    {
    }
}

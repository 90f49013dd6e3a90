namespace Marvoli.Game;

/// <summary>Gathers frame time, for a system that acts once a second.</summary>
public sealed class SecondTicker
{
    private float deltaTime;

    /// <summary>Call every frame. True in the frames that spend a gathered second.</summary>
    public bool Tick()
    {
        bool isDue = deltaTime >= 1;
        deltaTime += isDue ? -1 : Time.Delta;
        return isDue;
    }
}

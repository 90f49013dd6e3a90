namespace Marvoli.Game;

/// <summary>A view that shows over everything, takes no input, and hides by itself.</summary>
public abstract class Toast : UIBase
{
    private Routine? stay;

    public override UIBaseType UIType => UIBaseType.Top;

    /// <summary>Hides after a while. A toast that is showing already starts its stay again.</summary>
    protected void StayFor(float seconds)
    {
        stay?.Stop();
        stay = After(seconds, Hide);
    }
}

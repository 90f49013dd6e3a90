namespace Marvoli.Engine;

/// <summary>
/// What a routine can yield. It may also yield null for the next frame, another iterator to run that to its end,
/// or a <see cref="Routine"/> to wait for it.
/// </summary>
public sealed class Wait
{
    private readonly Func<bool> isOver;

    private Wait(Func<bool> isOver) => this.isOver = isOver;

    public static Wait EndOfFrame { get; } = new(() => false);

    internal bool IsOver => isOver();

    public static Wait Seconds(double seconds)
    {
        var clock = App.Current.Clock;
        double end = clock.Now + seconds;
        return new Wait(() => clock.Now >= end);
    }

    public static Wait RealSeconds(double seconds)
    {
        var clock = App.Current.Clock;
        double end = clock.Real + seconds;
        return new Wait(() => clock.Real >= end);
    }

    public static Wait Until(Func<bool> condition) => new(condition);
}

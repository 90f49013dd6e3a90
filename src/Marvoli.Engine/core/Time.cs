namespace Marvoli.Engine;

/// <summary>The time of the current frame, in seconds. Game time is scaled and stands still in the background.</summary>
public static class Time
{
    public static float Delta => App.Current.Clock.Delta;
    public static float RealDelta => App.Current.Clock.RealDelta;

    /// <summary>Game time since the start.</summary>
    public static double Now => App.Current.Clock.Now;

    /// <summary>Real time since the start, with the time in the background and a machine's sleep.</summary>
    public static double Real => App.Current.Clock.Real;

    public static long Frame => App.Current.Clock.Frame;

    public static float Scale
    {
        get => App.Current.Clock.Scale;
        set => App.Current.Clock.Scale = Math.Max(0, value);
    }
}

/*
 * Advances real time and scaled game time together, once per call of Advance; a Scale of 0 stops
 * Now and Delta while Real and RealDelta go on.
 */
namespace Marvoli.Engine;

/// <summary>One app's clocks, which <see cref="Time"/> reads.</summary>
internal sealed class FrameClock
{
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public double Now { get; private set; }
    /// <summary>
    /// Settable because App.Resume adds the time spent in the background here.
    /// </summary>
    public double Real { get; set; }
    public long Frame { get; private set; }
    public float Scale { get; set; } = 1;

    public void Advance(double realSeconds)
    {
        RealDelta = (float)realSeconds;
        Delta = RealDelta * Scale;
        Real += realSeconds;
        Now += realSeconds * Scale;
        Frame++;
    }
}

namespace Marvoli.Desktop;

/// <summary>
/// How the loop kept to its frame rate, judged apart from how busy the machine was. A frame is due one interval after the
/// one before, or as soon as its work is done when that took longer; a wait that the machine ends late is its own, not
/// the loop's. So a busy machine lowers both the rate drawn and the rate due, and only a loop that ignores its rate draws
/// faster than it asks, or slower than is due.
/// </summary>
public sealed class FramePacing(int frameRate)
{
    private readonly double interval = 1.0 / frameRate;
    private double lastStart = double.NaN;
    private double waitAsked;
    private double waitTaken;
    private double seconds;
    private double dueSeconds;
    private int gaps;

    /// <summary>Frames a second from the first frame to the last; start-up does not count.</summary>
    public double FramesPerSecond => gaps / seconds;

    /// <summary>The frames a second that were due: the rate asked for, less what long frames and late wake-ups took.</summary>
    public double DueFramesPerSecond => gaps / dueSeconds;

    public override string ToString() => $"paced_fps={FramesPerSecond:0.0} due_fps={DueFramesPerSecond:0.0}";

    public void FrameStarted(double now)
    {
        if (!double.IsNaN(lastStart))
        {
            double gap = now - lastStart;
            double work = gap - waitTaken;
            double lateWakeUp = Math.Max(0, waitTaken - waitAsked);
            seconds += gap;
            dueSeconds += Math.Max(work, interval) + lateWakeUp;
            gaps++;
        }
        (lastStart, waitAsked, waitTaken) = (now, 0, 0);
    }

    public void Waited(double asked, double taken) => (waitAsked, waitTaken) = (waitAsked + asked, waitTaken + taken);
}

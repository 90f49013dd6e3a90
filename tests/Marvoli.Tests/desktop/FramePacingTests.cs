/*
 * Feeds FramePacing a clock made of plain numbers, so that both rates follow from arithmetic and
 * no real time passes.
 */
using Marvoli.Desktop;

namespace Marvoli.Tests;

public sealed class FramePacingTests
{
    private const int Rate = 50;
    private const double Interval = 1.0 / Rate;

    // Each frame works, then asks to wait until the next is due, and the machine may wake it late.
    [Theory]
    [InlineData(0.005, 0.0, true, 50, 50)]
    [InlineData(0.005, 0.004, true, 49.9, 41.7)]
    [InlineData(0.030, 0.0, true, 33.3, 33.3)]
    [InlineData(0.005, 0.0, false, 200, 50)]
    public void TheRateDrawnIsJudgedAgainstWhatWasDue(double work, double lateWakeUp, bool waits, double drawn, double due)
    {
        var pacing = new FramePacing(Rate);
        double now = 0, nextDue = 0;
        for (int frame = 0; frame < 100; frame++)
        {
            pacing.FrameStarted(now);
            now += work;
            // Waking 4 ms late delays a frame but not the schedule: frames start at 0, 24, 44 and
            // 64 ms, so nearly 50 a second are drawn, while 20 + 4 ms gives 41.7 due. Work of 30
            // ms leaves nothing to wait for.
            nextDue = Math.Max(now, nextDue + Interval);
            double asked = waits ? nextDue - now : 0;
            double taken = asked > 0 ? asked + lateWakeUp : 0;
            pacing.Waited(asked, taken);
            now += taken;
        }

        Assert.Equal((drawn, due), (Math.Round(pacing.FramesPerSecond, 1), Math.Round(pacing.DueFramesPerSecond, 1)));
    }
}

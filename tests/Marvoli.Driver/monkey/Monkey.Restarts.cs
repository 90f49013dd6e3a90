namespace Marvoli.Driver;

// Ending one run of the game and starting the next.
public sealed partial class Monkey
{
    /// <summary>Each run has a frame rate of its own, since what falls into one frame decides a race.</summary>
    private static readonly double[] FrameLengths = [1 / 20.0, 1 / 20.0, 1 / 12.0, 1 / 12.0, 1 / 30.0, 1 / 60.0];

    /// <summary>From a second to a week, with short absences as likely as long ones.</summary>
    private TimeSpan TimeAway() => TimeSpan.FromSeconds(Math.Pow(TimeSpan.FromDays(7).TotalSeconds, random.NextDouble()));

    private void JumpClock()
    {
        var jump = OneIn(3) ? -TimeAway() : TimeAway();
        Note($"[clock {jump:g}]");
        game.Platform.Clock.UtcNow += jump;
    }

    private void Close()
    {
        game.App.Pause();
        promises.CheckAllIsSaved();
        game.Close();
        Relaunch();
    }

    /// <summary>Every other time the power fails in the middle of a write.</summary>
    private void Kill()
    {
        if (OneIn(2))
        {
            game.Platform.Storage.StepsUntilFailure = random.Next(4);
            game.App.Pause();
        }
        game.Kill();
        game.Platform.Storage.StepsUntilFailure = null;
        Relaunch();
    }

    private void Relaunch()
    {
        JumpClock();
        game.FrameSeconds = Any(FrameLengths);
        game.Launch().Step();
    }
}

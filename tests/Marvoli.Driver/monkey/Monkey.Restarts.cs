namespace Marvoli.Driver;

// Ending one run of the game and starting the next.
public sealed partial class Monkey
{
    /// <summary>Each run has a frame rate of its own, since what falls into one frame decides a race.</summary>
    private static readonly double[] FrameLengths = [1 / 20.0, 1 / 20.0, 1 / 12.0, 1 / 12.0, 1 / 30.0, 1 / 60.0];

    /// <summary>From a second to a week, with short absences as likely as long ones.</summary>
    private TimeSpan TimeAway() => TimeSpan.FromSeconds(Math.Pow(TimeSpan.FromDays(7).TotalSeconds, random.NextDouble()));

    /// <summary>Comes back moments before an event starts or ends, which then happens under whatever is open.</summary>
    private void SleepUntilTheEventTurns()
    {
        int secondsLeft = GameRoot.LoadComplete ? Sys.Events.OnEventCoolTime.Value : 0;
        game.Minimise(TimeSpan.FromSeconds(Math.Max(0, secondsLeft - random.Next(30))));
    }

    /// <summary>What the game has kept up to date change by change must be what it works out afresh from the save.</summary>
    private void RestartOnTheSpot()
    {
        GoBackToTheLine();
        if (!IsOnTheLine || !Sys.User.IsMainState)
            return;

        var (conditions, before) = (Conditions(), LineFigures());
        MendTheDisk();
        game.Restart();
        if (conditions == Conditions())
            Promises.RequireSame(before, LineFigures(), "a restart");

        static (int, bool, bool) Conditions() => (BoostTokens.InUse, Sys.Boost.IsBoost.Value, Sys.Fever.FeverTime.Value);
    }

    private HashSet<string> LineFigures() =>
    [
        .. game.Stage.GetFacilities().Where(facility => facility.IsOpen).Select(facility =>
            $"{(facility.FacilityIndex, facility.ObjectValue, facility.Auto)} every {facility.GetTotalProductTime():F2} s"),
    ];

    private void JumpClock()
    {
        var jump = OneIn(3) ? -TimeAway() : TimeAway();
        Note($"[clock {jump:g}]");
        game.Platform.Clock.UtcNow += jump;
    }

    private void Close()
    {
        MendTheDisk();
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
        MendTheDisk();
        Relaunch();
    }

    private void MendTheDisk() => game.Platform.Storage.StepsUntilFailure = null;

    private void Relaunch()
    {
        JumpClock();
        game.FrameSeconds = Any(FrameLengths);
        game.Launch().Step();
    }
}

/*
 * Plays either the campaign up to a stage or one run of an event, headless, and prints its pacing
 * as name=value lines. Run checks that the options fit together and picks PlayCampaign or
 * PlayEvent. Both create a GameDriver and do their playing inside TryPlay, which turns a
 * DriverException into status 1 and takes the requested picture while the game still runs. The
 * pacing targets are only reported: a missed one leaves the status at 0.
 */
using System.Diagnostics;

namespace Marvoli.Tools;

/// <summary>Lets a sensible player loose on the campaign, and tells how long everything took.</summary>
internal static class PlayVerb
{
    /// <summary>The longest step that the window takes, so nothing behaves differently from a real game.</summary>
    private const double FrameSeconds = 0.05;

    public static int Run(Arguments arguments)
    {
        int goal = arguments.Number("--to-stage", 0);
        int eventStage = arguments.Number("--event", 0);
        if (goal > 0 && eventStage == 0)
            return PlayCampaign(arguments, goal);
        // Reached with both goals, with neither, or with a stage below zero: --to-stage 5 together
        // with --event is refused here, not played as a campaign.
        if (goal != 0 || eventStage == 0)
            throw new UsageException("play: needs --to-stage N above 0, or --event STAGE; see play --help.");
        if (eventStage <= Config.EventStageBase)
            throw new UsageException($"play: --event takes an event stage above {Config.EventStageBase}; see play --help.");
        if (arguments.Text("--data-dir") is not null)
            throw new UsageException("play: --data-dir goes with --to-stage only; see play --help.");
        return PlayEvent(arguments, eventStage);
    }

    private static int PlayCampaign(Arguments arguments, int goal)
    {
        using var game = new GameDriver(arguments.Number("--seed", 1)) { FrameSeconds = FrameSeconds };
        // Declared after the game, so it is disposed first; without --data-dir it is null, which
        // using accepts.
        using var folder = arguments.Text("--data-dir") is { } path ? new PlayFolder(path, game.Platform) : null;
        var playthrough = new Playthrough(game);
        playthrough.StageFinished += time =>
            Console.WriteLine($"stage={time.Stage} active_s={time.Active.TotalSeconds:F0} away_s={time.Away.TotalSeconds:F0}");

        var stopwatch = Stopwatch.StartNew();
        if (!TryPlay(game, arguments, () => playthrough.PlayTo(goal)))
            return 1;

        // Keep copies whatever the platform's storage holds at that moment, so it has to follow
        // Close. A failed play has returned by now and leaves the folder's save as it was.
        game.Close();
        folder?.Keep();
        Report(playthrough.Pacing.Targets());
        Console.WriteLine($"tutorials={string.Join(",", TutorialsSeen(game))}");
        // Game time over real time: an active hour played in 60 seconds prints 60x.
        Console.WriteLine($"speed={playthrough.Active / stopwatch.Elapsed:F0}x");
        return 0;
    }

    private static int PlayEvent(Arguments arguments, int eventStage)
    {
        using var game = new GameDriver(arguments.Number("--seed", 1)) { FrameSeconds = FrameSeconds };
        if (!game.HasEventRun(eventStage))
            throw new UsageException($"play: no EventDate row runs the event stage {eventStage}.");

        var playthrough = new EventPlaythrough(game, eventStage);
        // The visits are enumerated inside the delegate, so a DriverException thrown while they
        // are walked is caught too, and the days printed before it remain.
        if (!TryPlay(game, arguments, () => Report(playthrough.Visits())))
            return 1;

        Report(playthrough.Targets());
        Console.WriteLine($"tutorials={string.Join(",", TutorialsSeen(game))}");
        return 0;
    }

    /// <summary>Plays, and leaves the picture that was asked for of wherever the play ended, failed or crashed.</summary>
    private static bool TryPlay(GameDriver game, Arguments arguments, Action play)
    {
        try
        {
            play();
            return true;
        }
        catch (DriverException failure)
        {
            Console.Error.WriteLine(failure);
            return false;
        }
        finally
        {
            // Runs before either caller goes on, hence before PlayCampaign closes the game, which
            // must still be running to be drawn.
            if (arguments.Text("--picture") is { } picture && game.IsRunning)
            {
                // A bare name such as shot.png has an empty directory part, which CreateDirectory
                // rejects; the full path gives it a real parent.
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(picture))!);
                game.Screenshot(picture);
                Console.WriteLine($"picture={picture}");
            }
        }
    }

    /// <summary>The tutorials that were followed, in the order in which they began.</summary>
    private static IEnumerable<object?> TutorialsSeen(GameDriver game) =>
        game.Platform.Events.Where(sent => sent.Name == "m_tutorial").Select(sent => sent["num"]).Distinct();

    private static void Report(IEnumerable<EventStanding> visits)
    {
        // Earnings are shortened to one decimal and an exponent: 1234567 prints as 1.2e6.
        foreach (var (day, missions, quests, roulette, earned) in visits)
            Console.WriteLine($"day={day} missions={missions} quests={quests} roulette={roulette} earned={(double)earned:0.0e0}");
    }

    private static void Report(IEnumerable<PacingTarget> targets)
    {
        foreach (var target in targets)
            Console.WriteLine($"{target.Name}={target.Value:0.##} target={target.Least}..{target.Most} {(target.IsMet ? "met" : "MISSED")}");
    }
}

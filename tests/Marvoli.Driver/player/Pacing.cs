namespace Marvoli.Driver;

/// <summary>How long a stage took, in the game and away from it.</summary>
public sealed record StageTime(int Stage, TimeSpan Active, TimeSpan Away)
{
    public TimeSpan Total => Active + Away;
}

/// <summary>A figure of a playthrough, and the range that the game is tuned to keep it in.</summary>
public sealed record PacingTarget(string Name, double Value, double Least, double Most)
{
    public bool IsMet => Value >= Least && Value <= Most;
}

/// <summary>What a playthrough has measured.</summary>
public sealed class Pacing
{
    private const int FirstComparedStage = 6;
    private const int LastStage = 30;

    public List<StageTime> Stages { get; } = [];

    /// <summary>From the first toy until an upgrade could be paid for.</summary>
    public TimeSpan? FirstUpgrade { get; set; }

    public TimeSpan? FirstAutomation { get; set; }

    /// <summary>The longest stretch of the first sitting in which the player neither bought nor claimed anything.</summary>
    public TimeSpan LongestLull { get; set; }

    /// <summary>The targets that a new player has come far enough to be held against.</summary>
    public IEnumerable<PacingTarget> Targets()
    {
        if (Stages is not [{ Stage: 1 } first, ..])
            yield break;

        (string Name, double? Value, double Least, double Most)[] targets =
        [
            ("first_upgrade_s", FirstUpgrade?.TotalSeconds, 0, 30),
            ("stage_1_min", first.Total.TotalMinutes, 3, 6),
            ("first_automation_min", FirstAutomation?.TotalMinutes, 0, 15),
            ("longest_lull_s", LongestLull.TotalSeconds, 0, 90),
            ("stage_5_begins_min", EndOf(4)?.TotalMinutes, 0, 60),
            ("stage_10_begins_days", EndOf(9)?.TotalDays, 0, 2),
            ("campaign_weeks", EndOf(LastStage)?.TotalDays / 7, 2, 6),
            ("steepest_stage_ratio", SteepestRatio(), 0, 2.5),
        ];
        foreach (var (name, value, least, most) in targets)
        {
            if (value is { } measured)
                yield return new PacingTarget(name, measured, least, most);
        }
    }

    private TimeSpan? EndOf(int stage) =>
        Stages.Count >= stage ? TimeSpan.FromTicks(Stages.Take(stage).Sum(time => time.Total.Ticks)) : null;

    private double? SteepestRatio() => Stages.Zip(Stages.Skip(1))
        .Where(pair => pair.Second.Stage >= FirstComparedStage)
        .Max(pair => (double?)(pair.Second.Total / pair.First.Total));
}

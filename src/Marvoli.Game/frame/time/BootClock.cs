using System.Globalization;

namespace Marvoli.Game;

/// <summary>
/// Keeps the game clock from running ahead of the machine between two starts in one boot. A clock server or a device clock
/// that jumps ahead between starts would otherwise make time pass that never did: every absence, cool-down, boost, offer and
/// event date runs on the game clock, and a clock that goes back and forth would pay the same absence again each time it came
/// forward. The machine's own clock since its boot cannot be set, so within one boot the game clock moves on by no more than it
/// did. A clock that goes back is taken as it is: that makes no time pass, and the countdowns restart from it.
/// </summary>
public static class BootClock
{
    /// <summary>The preference that holds the last start: its boot, its time since that boot, and its reference time.</summary>
    private const string Key = "ClockStart";

    /// <summary>What the starts of a game can differ by when nothing is wrong: the server's seconds, and its answer's delay.</summary>
    private static readonly TimeSpan Leeway = TimeSpan.FromSeconds(10);

    /// <summary>The reference time to use for a start at <paramref name="start"/>, which it then stores as the last start.</summary>
    public static DateTime HoldBack(DateTime reference, BootTime? start, IPreferences preferences)
    {
        if (start is not { } now)
            return reference;

        if (Continued(preferences[Key], now) is { } latest && reference > latest + Leeway)
        {
            Log.Warning($"The clock is {Utility.GetTimeStringFormattingLong(Seconds(reference - latest))} ahead of the time "
                + "that this machine has run since the game last started, so the game goes on from its own time.");
            reference = latest;
        }

        preferences[Key] = string.Join(' ', now.Boot, Ticks(now.SinceBoot.Ticks), Ticks(reference.Ticks));
        return reference;
    }

    /// <summary>The reference time that the last start would have now, when it was in the same boot.</summary>
    private static DateTime? Continued(string? stored, BootTime now)
    {
        if (stored?.Split(' ') is not [var boot, var since, var time] || boot != now.Boot
            || !long.TryParse(since, CultureInfo.InvariantCulture, out long sinceTicks)
            || !long.TryParse(time, CultureInfo.InvariantCulture, out long timeTicks))
            return null;

        long passed = now.SinceBoot.Ticks - sinceTicks;
        return passed >= 0 && timeTicks >= 0 && timeTicks <= DateTime.MaxValue.Ticks - passed ? new DateTime(timeTicks + passed) : null;
    }

    private static string Ticks(long ticks) => ticks.ToString(CultureInfo.InvariantCulture);

    private static int Seconds(TimeSpan span) => (int)Math.Min(span.TotalSeconds, int.MaxValue);
}

using System.Globalization;

namespace Marvoli.Game;

/// <summary>
/// Keeps the game clock from running ahead of the machine between two starts in one boot. A clock server or a device clock
/// that jumps ahead between starts would otherwise make time pass that never did: every absence, cool-down, boost, offer and
/// event date runs on the game clock, and a clock that goes back and forth would pay the same absence again each time it came
/// forward. The machine's own clock since its boot cannot be set, so within one boot the game clock moves on by no more than it
/// did. A clock that goes back is taken as it is: that makes no time pass, and the countdowns restart from it.
/// </summary>
/// <remarks>
/// It compares instants, never readings of a wall clock: a change of summer time or of time zone moves the local time but
/// not the instant, and is no jump of the clock.
/// </remarks>
public static class BootClock
{
    /// <summary>The preference that holds the last start: its boot, its time since that boot, and its reference instant.</summary>
    private const string Key = "ClockStart";

    /// <summary>What the starts of a game can differ by when nothing is wrong: the server's seconds, and its answer's delay.</summary>
    private static readonly TimeSpan Leeway = TimeSpan.FromSeconds(10);

    /// <summary>
    /// The reference instant (UTC) to use for a start at <paramref name="start"/>, which it then stores as the last start.
    /// </summary>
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

        preferences[Key] = string.Join(' ', now.Boot, Ticks(now.SinceBoot.Ticks), Instant(reference));
        return reference;
    }

    /// <summary>The reference instant that the last start would have now, when it was in the same boot.</summary>
    /// <remarks>
    /// Earlier versions stored a local time in ticks; such a start is not read, as its zone is not known, and costs the guard
    /// one start.
    /// </remarks>
    private static DateTime? Continued(string? stored, BootTime now)
    {
        if (stored?.Split(' ') is not [var boot, var since, var time] || boot != now.Boot
            || !long.TryParse(since, CultureInfo.InvariantCulture, out long sinceTicks)
            || !DateTime.TryParseExact(time, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var instant)
            || instant.Kind != DateTimeKind.Utc)
            return null;

        long passed = now.SinceBoot.Ticks - sinceTicks;
        return passed >= 0 && instant.Ticks <= DateTime.MaxValue.Ticks - passed ? instant.AddTicks(passed) : null;
    }

    private static string Instant(DateTime utc) =>
        new DateTime(utc.Ticks, DateTimeKind.Utc).ToString("O", CultureInfo.InvariantCulture);

    private static string Ticks(long ticks) => ticks.ToString(CultureInfo.InvariantCulture);

    private static int Seconds(TimeSpan span) => (int)Math.Min(span.TotalSeconds, int.MaxValue);
}

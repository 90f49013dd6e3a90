using System.Collections;
using System.Globalization;

namespace Marvoli.Game;

/// <summary>
/// The game clock: one reference time taken at start-up plus the real time since. Changing the device's clock while the game
/// runs therefore changes nothing.
/// </summary>
public sealed class TimeSystem
{
    /// <summary>
    /// The clock keeps between these. The reader of a save refuses times from 9000 on, and what timers add to the clock stays
    /// within decades; past the ends of the calendar no date can be reckoned with.
    /// </summary>
    private static readonly DateTime EarliestTime = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private static readonly DateTime LatestTime = new(8900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly IClock clock = PlatformServices.Current.Clock;
    private DateTime standardTime;

    public TimeSystem() => App.Current.Set(this);

    /// <summary>The reference time. It is local time, like every time the game stores.</summary>
    public static DateTime TimeUTC => Current.standardTime;

    private static TimeSystem Current => App.Current.Get<TimeSystem>();

    private static TimeZoneInfo Zone => PlatformServices.Current.Clock.Zone;

    public static DateTime GetCurTime()
    {
        var time = Current;
        return time.standardTime + time.clock.Elapsed;
    }

    /// <summary>
    /// Takes the reference time from the clock server, or from the device when the server gives none, held back to the time
    /// that the machine has run since the last start (<see cref="BootClock"/>).
    /// </summary>
    public static IEnumerator GetGoogleTime(Action? onLoad = null)
    {
        var time = Current;
        var request = time.clock.FetchServerTime();
        yield return request.Completion();

        var reference = ToLocal(Sane(Answer(request)) ?? Clamped(time.clock.UtcNow));
        time.standardTime = BootClock.HoldBack(reference, time.clock.Start, PlatformServices.Current.Preferences);
        onLoad?.Invoke();
    }

    /// <summary>Emits <paramref name="countTime"/> at once, then one less each second for as long as that is above 0.</summary>
    public static Observable<float> CreateCountDownObservable(float countTime) =>
        Observable.Interval(TimeSpan.FromSeconds(1))
            .Prepend(Unit.Default)
            .Select((_, elapsed) => countTime - elapsed)
            .TakeWhile(left => left > 0);

    /// <summary>Tick 0 when the text is no date.</summary>
    public static DateTime GetConvertUSTimeFromString(string strTime) =>
        // The invariant culture reads dates as en-US does, and is there on machines without culture data.
        DateTime.TryParse(strTime, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time) ? time : default;

    public static DateTime ToLocal(DateTime utc) => new(TimeZoneInfo.ConvertTimeFromUtc(utc, Zone).Ticks);

    public static DateTime ToUniversal(DateTime time) =>
        time.Kind == DateTimeKind.Utc
            ? time
            : new DateTime(Math.Max(0, time.Ticks - Zone.GetUtcOffset(time).Ticks), DateTimeKind.Utc);

    private static DateTime? Answer(Task<ServerTime> request)
    {
        var answer = request.IsCompletedSuccessfully ? request.Result : ServerTime.Failed("could not be asked");
        if (answer.Failure is { } failure)
            Log.Warning($"The clock server {failure}, so the device's clock is used.");
        return answer.Utc;
    }

    /// <summary>The server's time, unless it lies outside the clock's range: then the device's counts instead.</summary>
    private static DateTime? Sane(DateTime? server)
    {
        if (server is not { } utc || (utc >= EarliestTime && utc < LatestTime))
            return server;

        Log.Warning($"The clock server's time {utc:s} cannot be right, so the device's is used.");
        return null;
    }

    private static DateTime Clamped(DateTime device)
    {
        var utc = new DateTime(Math.Clamp(device.Ticks, EarliestTime.Ticks, LatestTime.Ticks - 1), DateTimeKind.Utc);
        if (utc != device)
            Log.Warning($"The device's time {device:s} cannot be right, so the clock starts at {utc:s}.");
        return utc;
    }
}

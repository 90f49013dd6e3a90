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

    /// <summary>The preference that holds how far ahead of UTC, in minutes, the local time was at the last start.</summary>
    private const string ZoneKey = "ClockZone";

    /// <summary>No zone is further from UTC than this; a stored offset beyond it is none.</summary>
    private static readonly TimeSpan FurthestZone = TimeSpan.FromHours(18);

    private readonly IClock clock = PlatformServices.Current.Clock;
    private DateTime standardTime;
    private TimeSpan zoneMoved;

    public TimeSystem() => App.Current.Set(this);

    /// <summary>The reference time. It is local time, like every time the game stores.</summary>
    public static DateTime TimeUTC => Current.standardTime;

    private static TimeSystem Current => App.Current.Get<TimeSystem>();

    /// <summary>
    /// How far the local time has moved against UTC since the last start, by a change of summer time or of time zone. The
    /// times of a save are local times of the clock that wrote them, so a save read now moves its times by this much to keep
    /// their instants: an hour away is then an hour, whatever the wall clock says.
    /// </summary>
    public static TimeSpan ZoneMoved => App.Current.Find<TimeSystem>()?.zoneMoved ?? TimeSpan.Zero;

    private static TimeZoneInfo Zone => PlatformServices.Current.Clock.Zone;

    public static DateTime GetCurTime()
    {
        var time = Current;
        return time.standardTime + time.clock.Elapsed;
    }

    /// <summary>
    /// Takes the reference time from the clock server, or from the device when the server gives none, held back to the time
    /// that the machine has run since the last start (<see cref="BootClock"/>), and reads it in the machine's zone as it is now.
    /// </summary>
    public static IEnumerator GetGoogleTime(Action? onLoad = null)
    {
        var time = Current;
        var request = time.clock.FetchServerTime();
        yield return request.Completion();

        var preferences = PlatformServices.Current.Preferences;
        var instant = BootClock.HoldBack(Sane(Answer(request)) ?? Clamped(time.clock.UtcNow), time.clock.Start, preferences);
        time.standardTime = ToLocal(instant);
        time.zoneMoved = ZoneMovedSinceLastStart(time.standardTime - instant, preferences);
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

    /// <summary>Stores this start's offset from UTC, and gives how far it lies from the last start's.</summary>
    private static TimeSpan ZoneMovedSinceLastStart(TimeSpan offset, IPreferences preferences)
    {
        int last = preferences.GetInt(ZoneKey, int.MaxValue);
        preferences.SetInt(ZoneKey, (int)offset.TotalMinutes);
        return Math.Abs((long)last) <= FurthestZone.TotalMinutes ? offset - TimeSpan.FromMinutes(last) : TimeSpan.Zero;
    }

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

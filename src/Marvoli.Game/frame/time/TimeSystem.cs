using System.Collections;
using System.Globalization;

namespace Marvoli.Game;

/// <summary>
/// The game clock: one reference time taken at start-up plus the real time since. Changing the device's clock while the game
/// runs therefore changes nothing.
/// </summary>
public sealed class TimeSystem
{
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

    /// <summary>Takes the reference time from the clock server, or from the device when the server gives none.</summary>
    public static IEnumerator GetGoogleTime(Action? onLoad = null)
    {
        var time = Current;
        var request = time.clock.FetchServerTime();
        yield return request.Completion();

        time.standardTime = ToLocal(request.Result ?? time.clock.UtcNow);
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
}

namespace Marvoli.Driver;

/// <summary>A clock that moves only when told to.</summary>
public sealed class FakeClock : IClock
{
    public DateTime UtcNow { get; set; } = new(2027, 1, 4, 9, 0, 0, DateTimeKind.Utc);

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public TimeSpan Elapsed { get; private set; }

    /// <summary>What the clock server answers; null for a failed request.</summary>
    public DateTime? ServerTime { get; set; }

    public void Advance(TimeSpan span)
    {
        UtcNow += span;
        Elapsed += span;
    }

    /// <summary>A new run of the program counts its elapsed time from zero.</summary>
    public void Restart() => Elapsed = TimeSpan.Zero;

    public Task<DateTime?> FetchServerTime() => Task.FromResult(ServerTime);
}

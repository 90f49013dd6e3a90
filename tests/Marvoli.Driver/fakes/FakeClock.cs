namespace Marvoli.Driver;

/// <summary>A clock that moves only when told to.</summary>
public sealed class FakeClock : IClock
{
    private TimeSpan sinceBoot;

    public DateTime UtcNow { get; set; } = new(2027, 1, 4, 9, 0, 0, DateTimeKind.Utc);

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public TimeSpan Elapsed { get; private set; }

    /// <summary>
    /// The boot that the machine is in. Null, as on a machine that cannot tell, lets a test move <see cref="UtcNow"/> for time
    /// away between runs.
    /// </summary>
    public string? Boot { get; set; }

    public BootTime? Start => Boot is { } boot ? new BootTime(boot, sinceBoot - Elapsed) : null;

    /// <summary>What the clock server answers; null when there is none.</summary>
    public DateTime? ServerTime { get; set; }

    /// <summary>Why the clock server gives no time, when <see cref="ServerTime"/> is null; null when there is no server.</summary>
    public string? ServerFailure { get; set; }

    public void Advance(TimeSpan span)
    {
        UtcNow += span;
        Elapsed += span;
        sinceBoot += span;
    }

    /// <summary>A new run of the program counts its elapsed time from zero.</summary>
    public void Restart() => Elapsed = TimeSpan.Zero;

    /// <summary>The machine starts again after a while, in a boot of the given name.</summary>
    public void Reboot(string boot, TimeSpan off)
    {
        (Boot, sinceBoot) = (boot, TimeSpan.Zero);
        UtcNow += off;
        Restart();
    }

    public Task<Platform.ServerTime> FetchServerTime() =>
        Task.FromResult(new Platform.ServerTime(ServerTime, ServerTime == null ? ServerFailure : null));
}

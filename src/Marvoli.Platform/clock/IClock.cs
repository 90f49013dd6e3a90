namespace Marvoli.Platform;

/// <summary>The sources of the game's time.</summary>
public interface IClock
{
    /// <summary>The device's own time, which the player can change.</summary>
    DateTime UtcNow { get; }

    TimeZoneInfo Zone { get; }

    /// <summary>Real time from the start of the program to the current frame. It includes the machine's sleep.</summary>
    TimeSpan Elapsed { get; }

    /// <summary>
    /// Where the program started on the machine's own clock, which no one can set: the boot it runs in and the time since that
    /// boot. Null where one boot cannot be told from the next.
    /// </summary>
    BootTime? Start { get; }

    /// <summary>The UTC time of the clock server, or why there is none.</summary>
    Task<ServerTime> FetchServerTime();
}

/// <summary>A moment of one boot of the machine, counted from that boot, sleep included.</summary>
public readonly record struct BootTime(string Boot, TimeSpan SinceBoot);

/// <summary>The clock server's answer: its time, or the reason it gave none. Both are null when no server is set.</summary>
public readonly record struct ServerTime(DateTime? Utc, string? Failure)
{
    public static ServerTime Failed(string reason) => new(null, reason);
}

namespace Marvoli.Platform;

/// <summary>The sources of the game's time.</summary>
public interface IClock
{
    /// <summary>The device's own time, which the player can change.</summary>
    DateTime UtcNow { get; }

    TimeZoneInfo Zone { get; }

    /// <summary>Real time from the start of the program to the current frame. It includes the machine's sleep.</summary>
    TimeSpan Elapsed { get; }

    /// <summary>The UTC time of the clock server, or null when there is none or it gives no usable answer.</summary>
    Task<DateTime?> FetchServerTime();
}

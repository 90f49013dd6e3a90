using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Marvoli.Platform;

/// <summary>The machine's clocks, and the date header of a web server when an address is set.</summary>
public sealed class SystemClock(string serverAddress) : IClock
{
    private const int LinuxBootTime = 7;
    private const int MacContinuousTime = 6;

    private readonly TimeSpan start = ReadUptime();

    public DateTime UtcNow => DateTime.UtcNow;

    public TimeZoneInfo Zone => TimeZoneInfo.Local;

    public TimeSpan Elapsed { get; private set; }

    /// <summary>The real time that has passed since <see cref="Elapsed"/> was last brought up to date.</summary>
    public TimeSpan Lag => ReadUptime() - start - Elapsed;

    /// <summary>
    /// Brings <see cref="Elapsed"/> up to date. It stands still in between, so that after a sleep the host can still send the
    /// game to the background as of its last frame.
    /// </summary>
    public void Advance(TimeSpan lag) => Elapsed += lag;

    public async Task<DateTime?> FetchServerTime()
    {
        if (serverAddress.Length == 0)
            return null;

        using var response = await Web.Get(serverAddress, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
        return response?.Headers.Date?.UtcDateTime;
    }

    // Stopwatch stands still while a Linux or macOS machine sleeps; on Windows it keeps counting.
    private static TimeSpan ReadUptime()
    {
        if (OperatingSystem.IsWindows())
            return Stopwatch.GetElapsedTime(0);

        _ = clock_gettime(OperatingSystem.IsMacOS() ? MacContinuousTime : LinuxBootTime, out var time);
        return new TimeSpan(time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / TimeSpan.NanosecondsPerTick);
    }

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeValue time);

    private readonly record struct TimeValue(nint Seconds, nint Nanoseconds);
}

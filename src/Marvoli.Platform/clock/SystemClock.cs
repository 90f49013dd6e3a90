using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Marvoli.Platform;

/// <summary>The machine's clocks, and the date header of a web server when an address is set.</summary>
public sealed class SystemClock(string serverAddress) : IClock
{
    private const int LinuxBootTime = 7;
    private const int MacContinuousTime = 6;

    private const string LinuxBootId = "/proc/sys/kernel/random/boot_id";

    private readonly TimeSpan start = ReadUptime();
    private readonly string? boot = BootId();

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

    public BootTime? Start => boot is { } id ? new BootTime(id, start) : null;

    public async Task<ServerTime> FetchServerTime()
    {
        if (serverAddress.Length == 0)
            return default;

        var (response, failure) = await Web.Get(serverAddress, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
        using (response)
        {
            if (response == null)
                return ServerTime.Failed(failure!);
            if (response.Headers.Date is { } date)
                return new ServerTime(date.UtcDateTime, null);

            return ServerTime.Failed(response.Headers.NonValidated.TryGetValues("Date", out var sent)
                ? $"sent a date that cannot be read, \"{Web.OneLine(sent.ToString())}\""
                : "sent no date");
        }
    }

    // Stopwatch stands still while a Linux or macOS machine sleeps; on Windows it keeps counting.
    private static TimeSpan ReadUptime()
    {
        if (OperatingSystem.IsWindows())
            return Stopwatch.GetElapsedTime(0);

        _ = clock_gettime(OperatingSystem.IsMacOS() ? MacContinuousTime : LinuxBootTime, out var time);
        return new TimeSpan(time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / TimeSpan.NanosecondsPerTick);
    }

    // Windows is left without one, so that there the game clock is not held back between starts.
    private static string? BootId()
    {
        try
        {
            if (OperatingSystem.IsLinux())
                return File.ReadAllText(LinuxBootId).Trim() is { Length: > 0 } id ? id : null;
            if (OperatingSystem.IsMacOS())
                return MacBootSession();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
        }
        return null;
    }

    private static string? MacBootSession()
    {
        var id = new byte[64];
        nuint length = (nuint)id.Length;
        return sysctlbyname("kern.bootsessionuuid", id, ref length, 0, 0) == 0 && length > 1
            ? System.Text.Encoding.ASCII.GetString(id, 0, (int)length - 1)
            : null;
    }

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeValue time);

    [DllImport("libc")]
    private static extern int sysctlbyname(string name, byte[] value, ref nuint length, nint newValue, nuint newLength);

    private readonly record struct TimeValue(nint Seconds, nint Nanoseconds);
}

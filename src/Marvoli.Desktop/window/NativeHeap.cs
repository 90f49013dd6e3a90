using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Marvoli.Desktop;

/// <summary>
/// How the C library's allocator keeps memory. A driver that draws on the processor allocates and frees tens of megabytes
/// of commands and textures a frame from many threads; left to its defaults, glibc keeps what was freed resident in an
/// arena for each thread, where it took some 60 MB. Drawing in memory, the game itself makes and lets go of pictures of
/// a few megabytes from several threads, and glibc, having freed one, takes the next ones up to that size from the heap
/// rather than mapping them: a large window held some 50 MB more that way. The commands come in blocks of some tens of kilobytes, which are
/// kept for reuse: mapped afresh for each, they kept the game busy clearing and unmapping pages for half its time.
/// </summary>
public static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    /// <summary>Large blocks go straight back to the system when freed, and all threads share one arena.</summary>
    public static void ReturnFreedMemory()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            _ = mallopt(ArenaMax, 1);
            _ = mallopt(MmapThreshold, 128 << 10);
            _ = mallopt(TrimThreshold, 1 << 20);
        }
        catch (EntryPointNotFoundException)
        {
            // A C library other than glibc has allocators of its own.
        }
    }

    /// <summary>
    /// Freed pages inside the heap stay resident until they are handed back, and glibc hands back on its own only those
    /// at its very top: drawing in memory, the game kept some 20 MB that it no longer used. Handing them back takes one or two
    /// milliseconds, up to eight, so it is done only every few seconds, when a frame leaves more than that to spare, or
    /// when frames take so long anyway, as through a driver that draws on the processor, that it is lost in one.
    /// </summary>
    private static readonly TimeSpan TrimEvery = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan TrimSpare = TimeSpan.FromMilliseconds(8);
    private static readonly TimeSpan LongFrame = TimeSpan.FromMilliseconds(40);
    private static long trimmedAt = Stopwatch.GetTimestamp();
    private static bool canTrim = OperatingSystem.IsLinux();

    /// <summary>Hands freed pages back to the system, if the wait until the next frame or the frame itself leaves time for it.</summary>
    public static void TrimWhenCalm(TimeSpan spare, TimeSpan frame)
    {
        if (!canTrim || (spare < TrimSpare && frame < LongFrame) || Stopwatch.GetElapsedTime(trimmedAt) < TrimEvery)
            return;

        try
        {
            _ = malloc_trim(0);
        }
        catch (EntryPointNotFoundException)
        {
            canTrim = false;
        }
        trimmedAt = Stopwatch.GetTimestamp();
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc")]
    private static partial int mallopt(int param, int value);
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Marvoli.Platform;

/// <summary>
/// The few calls of Linux and macOS that .NET does not offer: opening a file without waiting on a pipe or following a
/// link, and asking what kind of thing a name stands for, and whose it is.
/// </summary>
internal static class Posix
{
    private const int NoSuchFile = 2;
    private const int AccessDenied = 13;
    private const int LinuxTooManyLinks = 40;
    private const int MacTooManyLinks = 62;
    private const int LockExclusive = 2;
    private const int LockWithoutWaiting = 4;
    private const int WouldWait = 11;
    private const int MacWouldWait = 35;

    // Linux's statx: the one layout of a file's status that is the same on every processor.
    private const int CurrentFolder = -100;
    private const int DoNotFollow = 0x100;
    private const int EmptyPath = 0x1000;
    private const uint BasicStatus = 0x7ff;

    private const int TypeMask = 0xF000;

    public static int ReadOnly => 0;

    public static int WriteOnly => 1;

    public static int NoWaiting => OperatingSystem.IsMacOS() ? 0x4 : 0x800;

    public static int NoLinks => OperatingSystem.IsMacOS() ? 0x100
        : RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    private static int CloseOnExec => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    /// <summary>An open file that exists already; this never creates one.</summary>
    /// <exception cref="IOException">It cannot be opened; a link where links are refused is named as one.</exception>
    /// <exception cref="UnauthorizedAccessException">This user may not open it.</exception>
    public static SafeFileHandle Open(string path, int flags)
    {
        int descriptor = open(path, flags | CloseOnExec);
        if (descriptor < 0)
            throw ErrorOf(path, Marshal.GetLastPInvokeError());
        return new SafeFileHandle(descriptor, ownsHandle: true);
    }

    /// <summary>What an open file is.</summary>
    public static FileStatus StatusOf(SafeFileHandle handle)
    {
        var buffer = new StatusBuffer();
        int descriptor = (int)handle.DangerousGetHandle();
        int result = OperatingSystem.IsMacOS()
            ? IsIntelMac ? fstat_x64(descriptor, ref buffer) : fstat(descriptor, ref buffer)
            : statx(descriptor, "", EmptyPath, BasicStatus, ref buffer);
        return result == 0 ? Decode(buffer) : throw ErrorOf("a file", Marshal.GetLastPInvokeError());
    }

    /// <summary>What a name stands for, a link itself and not what it leads to; null when there is nothing.</summary>
    public static FileStatus? StatusOf(string path)
    {
        var buffer = new StatusBuffer();
        int result = OperatingSystem.IsMacOS()
            ? IsIntelMac ? lstat_x64(path, ref buffer) : lstat(path, ref buffer)
            : statx(CurrentFolder, path, DoNotFollow, BasicStatus, ref buffer);
        return result == 0 ? Decode(buffer) : null;
    }

    /// <summary>Takes the file's lock. False when another process holds it.</summary>
    public static bool TryLock(SafeFileHandle handle)
    {
        if (flock((int)handle.DangerousGetHandle(), LockExclusive | LockWithoutWaiting) == 0)
            return true;

        int error = Marshal.GetLastPInvokeError();
        return error is WouldWait or MacWouldWait ? false : throw ErrorOf("a lock", error);
    }

    public static uint UserId => getuid();

    private static readonly bool HasAll = !OperatingSystem.IsWindows() && HasCalls();

    private static readonly AsyncLocal<bool> Forgone = new();

    /// <summary>
    /// Whether this system's C library has the calls; a Linux older than 2018 lacks statx. Where they are missing .NET's
    /// own calls stand in.
    /// </summary>
    public static bool IsAvailable => HasAll && !Forgone.Value;

    /// <summary>
    /// Takes the path of a system without the calls in this flow of work, and in what it starts, until disposed: so that
    /// the file layer's tests can run that path on a machine that has them.
    /// </summary>
    internal static IDisposable DoWithout()
    {
        Forgone.Value = true;
        return new Undo();
    }

    private static bool HasCalls()
    {
        try
        {
            return StatusOf("/") is { Kind: FileKind.Folder };
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
    }

    private static bool IsIntelMac => RuntimeInformation.ProcessArchitecture == Architecture.X64;

    private static Exception ErrorOf(string path, int error) => error switch
    {
        NoSuchFile => new FileNotFoundException($"{Path.GetFileName(path)} does not exist.", path),
        AccessDenied => new UnauthorizedAccessException($"{Path.GetFileName(path)} may not be opened."),
        LinuxTooManyLinks or MacTooManyLinks => new IOException($"{Path.GetFileName(path)} is a link, not a file."),
        _ => new IOException($"{Path.GetFileName(path)}: {Marshal.GetPInvokeErrorMessage(error)}"),
    };

    private static FileStatus Decode(StatusBuffer buffer)
    {
        ReadOnlySpan<byte> bytes = buffer;
        bool mac = OperatingSystem.IsMacOS();
        int mode = mac ? BitConverter.ToUInt16(bytes[4..]) : BitConverter.ToUInt16(bytes[28..]);
        return new FileStatus(
            KindOf(mode & TypeMask),
            Size: mac ? BitConverter.ToInt64(bytes[96..]) : BitConverter.ToInt64(bytes[40..]),
            Owner: mac ? BitConverter.ToUInt32(bytes[16..]) : BitConverter.ToUInt32(bytes[20..]),
            OthersMayEnter: (mode & 0x3F) != 0,
            Inode: mac ? BitConverter.ToUInt64(bytes[8..]) : BitConverter.ToUInt64(bytes[32..]),
            Device: mac
                ? BitConverter.ToUInt32(bytes[0..])
                : (ulong)BitConverter.ToUInt32(bytes[136..]) << 32 | BitConverter.ToUInt32(bytes[140..]));
    }

    private static FileKind KindOf(int type) => type switch
    {
        0x8000 => FileKind.File,
        0x4000 => FileKind.Folder,
        0xA000 => FileKind.Link,
        0x1000 => FileKind.Pipe,
        0xC000 => FileKind.Socket,
        _ => FileKind.Device,
    };

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(
        int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, ref StatusBuffer status);

    [DllImport("libc", SetLastError = true)]
    private static extern int fstat(int descriptor, ref StatusBuffer status);

    [DllImport("libc", SetLastError = true)]
    private static extern int lstat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, ref StatusBuffer status);

    // An Intel Mac keeps the old layout under the plain names.
    [DllImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
    private static extern int fstat_x64(int descriptor, ref StatusBuffer status);

    [DllImport("libc", EntryPoint = "lstat$INODE64", SetLastError = true)]
    private static extern int lstat_x64([MarshalAs(UnmanagedType.LPUTF8Str)] string path, ref StatusBuffer status);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int descriptor, int operation);

    [DllImport("libc")]
    private static extern uint getuid();

    private sealed class Undo : IDisposable
    {
        public void Dispose() => Forgone.Value = false;
    }

    [InlineArray(256)]
    private struct StatusBuffer
    {
        private byte first;
    }
}

/// <summary>What a name in a folder stands for.</summary>
public enum FileKind
{
    Missing,
    File,
    Folder,
    Link,
    Pipe,
    Socket,
    Device,
}

internal readonly record struct FileStatus(FileKind Kind, long Size, uint Owner, bool OthersMayEnter, ulong Inode, ulong Device);

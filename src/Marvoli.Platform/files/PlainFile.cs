using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Marvoli.Platform;

/// <summary>
/// The one way the game opens a file. It reads only regular files, and no further than a bound, so that a pipe, a device
/// or a runaway file can neither hold up a frame nor fill the memory. It writes only into files of its own: a link or a
/// file left at the name is removed first, so nothing outside the folder is ever written through one.
/// </summary>
/// <remarks>Every failure is an <see cref="IOException"/> or an <see cref="UnauthorizedAccessException"/> whose message
/// names the file and the true cause, such as "Master.dat is a named pipe, not a file."</remarks>
public static class PlainFile
{
    // Elsewhere .NET's own calls do, though they cannot tell a pipe from a file.
    private static bool IsPosix => Posix.IsAvailable;

    /// <summary>What the name stands for. A link counts as what it leads to, or as missing when it leads nowhere.</summary>
    public static FileKind KindOf(string path)
    {
        if (!IsPosix)
            return KindBehind(path);

        var kind = Posix.StatusOf(path)?.Kind ?? FileKind.Missing;
        return kind == FileKind.Link ? KindBehind(path) : kind;
    }

    /// <summary>"a folder", "a named pipe" and the like, for a message.</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "missing",
        FileKind.File => "a file",
        FileKind.Folder => "a folder",
        FileKind.Link => "a link",
        FileKind.Pipe => "a named pipe",
        FileKind.Socket => "a socket",
        _ => "a device",
    };

    /// <summary>The whole of a regular file, following a link to one.</summary>
    /// <exception cref="FileNotFoundException">There is no such file.</exception>
    public static byte[] Read(string path, int maxBytes)
    {
        using var handle = OpenToRead(path);

        // One byte more than the file says it holds shows whether it grew while it was read.
        byte[] bytes = new byte[Math.Min(RandomAccess.GetLength(handle), maxBytes) + 1];
        int length = 0;
        for (int read; (read = RandomAccess.Read(handle, bytes.AsSpan(length), length)) > 0;)
        {
            length += read;
            if (length < bytes.Length)
                continue;
            if (length > maxBytes)
                throw new IOException($"{Path.GetFileName(path)} is larger than {maxBytes} bytes.");
            Array.Resize(ref bytes, (int)Math.Min(2L * bytes.Length, maxBytes + 1L));
        }
        return bytes[..length];
    }

    public static string ReadText(string path, int maxBytes) =>
        new StreamReader(new MemoryStream(Read(path, maxBytes)), Encoding.UTF8).ReadToEnd();

    /// <summary>
    /// Writes a new file and returns once it is on the disk. Whatever had the name before goes, but only the name: a
    /// link is removed, not followed. A folder at the name stays, and the write fails.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        RemoveFile(path);
        using var stream = new FileStream(path, new FileStreamOptions
        {
            Mode = FileMode.CreateNew,
            Access = FileAccess.Write,
            Share = FileShare.Read,
        });
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Adds to the end of a regular file of the game's own, and creates it when there is none.</summary>
    public static void Append(string path, string text)
    {
        using var handle = OpenToWrite(path, create: true);
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        RandomAccess.Write(handle, bytes, RandomAccess.GetLength(handle));
    }

    /// <summary>The length of a regular file of the game's own; 0 when there is none.</summary>
    public static long LengthOf(string path)
    {
        if (IsPosix)
            return Posix.StatusOf(path) is { Kind: FileKind.File } status ? status.Size : 0;
        return new FileInfo(path) is { Exists: true, LinkTarget: null } file ? file.Length : 0;
    }

    /// <summary>
    /// Holds the system's lock on a file of the game's own, which is created when there is none, until the result is
    /// disposed or the process ends. Null while another process holds it.
    /// </summary>
    /// <param name="removeOnRelease">Removes the file once it is let go, so that none is left behind.</param>
    public static IDisposable? TryLock(string path, bool removeOnRelease)
    {
        if (!IsPosix)
            return TryLockOnWindows(path, removeOnRelease);

        // A copy that lets go removes the file before it unlocks it. Whoever opened that file meanwhile then holds a lock
        // on a name that is gone, so a lock only counts while the name still leads to the locked file.
        for (int attempt = 0; attempt < 4; attempt++)
        {
            var handle = OpenToWrite(path, create: true);
            if (!Posix.TryLock(handle))
            {
                handle.Dispose();
                return null;
            }
            var held = Posix.StatusOf(handle);
            if (Posix.StatusOf(path) is { } named && (named.Inode, named.Device) == (held.Inode, held.Device))
                return new Lock(handle, removeOnRelease ? path : null);
            handle.Dispose();
        }
        throw new IOException($"{Path.GetFileName(path)} is replaced as soon as it is locked.");
    }

    /// <summary>The path with every link along it resolved, as far as the path exists.</summary>
    public static string RealPath(string path)
    {
        const int MaxLinks = 40;
        string full = Path.GetFullPath(path), done = Path.GetPathRoot(full) ?? "";
        var parts = new Stack<string>(PartsOf(full[done.Length..]).Reverse());
        for (int links = 0; parts.TryPop(out string? part);)
        {
            // After a link, ".." goes up from where the link led, as the system goes.
            if (part == "..")
            {
                done = Path.GetDirectoryName(done) ?? done;
                continue;
            }
            string next = Path.Combine(done, part);
            if ((links < MaxLinks ? new FileInfo(next).LinkTarget : null) is not { } target)
            {
                done = next;
                continue;
            }
            links++;
            if (Path.IsPathRooted(target))
                done = Path.GetPathRoot(target) ?? done;
            foreach (string inTarget in PartsOf(target[(Path.GetPathRoot(target)?.Length ?? 0)..]).Reverse())
                parts.Push(inTarget);
        }
        return done;
    }

    private static IEnumerable<string> PartsOf(string path) =>
        path.Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries).Where(part => part != ".");

    /// <summary>Whether a path lies inside a folder once the links along both are resolved.</summary>
    public static bool IsInside(string path, string folder)
    {
        var comparison = OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        string root = Path.TrimEndingDirectorySeparator(RealPath(folder)) + Path.DirectorySeparatorChar;
        return RealPath(path).StartsWith(root, comparison);
    }

    private static SafeFileHandle OpenToRead(string path)
    {
        if (!IsPosix)
        {
            return KindBehind(path) == FileKind.Folder
                ? throw new IOException($"{Path.GetFileName(path)} is a folder, not a file.")
                : File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        }

        // Opening a pipe would wait for a writer, so nothing waits, and whatever turns out not to be a file is let go.
        var handle = Posix.Open(path, Posix.ReadOnly | Posix.NoWaiting);
        return IsRegular(handle, path);
    }

    private static SafeFileHandle OpenToWrite(string path, bool create)
    {
        if (!IsPosix)
        {
            var kind = KindOfName(path);
            return kind is FileKind.Missing or FileKind.File
                ? File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite)
                : throw new IOException($"{Path.GetFileName(path)} is {Describe(kind)}, not a file.");
        }

        try
        {
            return IsRegular(Posix.Open(path, Posix.WriteOnly | Posix.NoWaiting | Posix.NoLinks), path);
        }
        catch (FileNotFoundException) when (create)
        {
            // Made new, a name cannot lead anywhere else.
            try
            {
                return File.OpenHandle(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite, FileOptions.None);
            }
            catch (IOException) when (Posix.StatusOf(path) is not null)
            {
                return OpenToWrite(path, create: false);
            }
        }
        catch (IOException) when (Posix.StatusOf(path) is { Kind: not (FileKind.File or FileKind.Link) } status)
        {
            // A pipe without a reader or a socket refuses to open with a cause that says nothing of what is there.
            throw new IOException($"{Path.GetFileName(path)} is {Describe(status.Kind)}, not a file.");
        }
    }

    private static SafeFileHandle IsRegular(SafeFileHandle handle, string path)
    {
        var kind = Posix.StatusOf(handle).Kind;
        if (kind == FileKind.File)
            return handle;

        handle.Dispose();
        throw new IOException($"{Path.GetFileName(path)} is {Describe(kind)}, not a file.");
    }

    // A link goes whatever it leads to, or if it leads nowhere: only the name is removed.
    private static void RemoveFile(string path)
    {
        var kind = IsPosix ? Posix.StatusOf(path)?.Kind ?? FileKind.Missing : KindOfName(path);
        if (kind == FileKind.Folder)
            throw new IOException($"{Path.GetFileName(path)} is a folder, not a file.");
        if (kind == FileKind.Link && OperatingSystem.IsWindows() && Directory.Exists(path))
            Directory.Delete(path);
        else if (kind != FileKind.Missing)
            File.Delete(path);
    }

    // What .NET can tell without the system's own calls: all that Windows needs. Both checks follow links, but on Unix
    // File.Exists also takes a link that leads nowhere for a file.
    private static FileKind KindBehind(string path)
    {
        if (Directory.Exists(path))
            return FileKind.Folder;
        if (!File.Exists(path))
            return FileKind.Missing;
        return new FileInfo(path).LinkTarget is null || File.ResolveLinkTarget(path, returnFinalTarget: true) is { Exists: true }
            ? FileKind.File
            : FileKind.Missing;
    }

    // The name itself: a link, whatever it leads to, or else what is there.
    private static FileKind KindOfName(string path) => new FileInfo(path).LinkTarget is not null ? FileKind.Link : KindBehind(path);

    private static Lock? TryLockOnWindows(string path, bool removeOnRelease)
    {
        if (KindOfName(path) is not (FileKind.Missing or FileKind.File) and var kind)
            throw new IOException($"{Path.GetFileName(path)} is {Describe(kind)}, not a file.");

        var options = removeOnRelease ? FileOptions.DeleteOnClose : FileOptions.None;
        try
        {
            return new Lock(File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None, options), null);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }

    private sealed class Lock(SafeFileHandle handle, string? removeOnRelease) : IDisposable
    {
        public void Dispose()
        {
            if (handle.IsClosed)
                return;

            try
            {
                if (removeOnRelease is not null)
                    File.Delete(removeOnRelease);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Left behind, it is taken again by the next copy.
            }
            handle.Dispose();
        }
    }
}

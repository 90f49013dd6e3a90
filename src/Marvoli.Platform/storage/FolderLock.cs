using System.Security.Cryptography;
using System.Text;

namespace Marvoli.Platform;

/// <summary>Keeps a second copy of the game out of a data folder, where each would overwrite the other's progress.</summary>
public static class FolderLock
{
    private const string FileName = "Marvoli.lock";
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>
    /// Holds the folder with the system's own file locks until the result is disposed or the process ends, however it
    /// ends. Null when another copy holds it.
    /// </summary>
    /// <remarks>
    /// Where a file that is open can be deleted, deleting the lock file or the whole folder would free the folder for a
    /// second copy while the first still writes to it. So the folder is also held by a lock named after its path, which
    /// lies outside it, in a folder that only this user can enter: nobody else can then hold it or plant a link there.
    /// </remarks>
    public static IDisposable? TryAcquire(string folder) => TryAcquire(folder, LockFolders());

    /// <param name="outside">The folders that may hold the outside lock, best first; the first that is private is used.</param>
    internal static IDisposable? TryAcquire(string folder, IEnumerable<string> outside)
    {
        string root = Directory.CreateDirectory(folder).FullName;
        if (TryHoldByPath(root, outside) is not { } byPath)
            return null;

        if (PlainFile.TryLock(Path.Combine(root, FileName), removeOnRelease: false) is not { } inside)
        {
            byPath.Dispose();
            return null;
        }
        return new Holds(byPath, inside);
    }

    private static IDisposable? TryHoldByPath(string root, IEnumerable<string> outside)
    {
        try
        {
            // Without a private folder, the lock inside the data folder works alone.
            return outside.FirstOrDefault(IsPrivate) is { } own
                ? PlainFile.TryLock(Path.Combine(own, $"Marvoli-{NameOf(PlainFile.RealPath(root))}.lock"), removeOnRelease: true)
                : new Holds();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Holds();
        }
    }

    // The system's per-user folder for such locks where there is one, else a folder of this user's own among the
    // temporary files. On Windows the temporary folder is the user's own already.
    private static IEnumerable<string> LockFolders()
    {
        if (OperatingSystem.IsWindows())
        {
            yield return Path.GetTempPath();
            yield break;
        }
        if (Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is { Length: > 0 } runtime && Directory.Exists(runtime))
            yield return runtime;
        yield return Path.Combine(Path.GetTempPath(), $"marvoli-{Posix.UserId}");
    }

    private static bool IsPrivate(string folder)
    {
        if (OperatingSystem.IsWindows())
            return Directory.Exists(folder);
        if (!Posix.IsAvailable)
            return false;

        try
        {
            Directory.CreateDirectory(folder, OwnerOnly);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        return Posix.StatusOf(folder) is { Kind: FileKind.Folder, OthersMayEnter: false } status && status.Owner == Posix.UserId;
    }

    private static string NameOf(string root) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Path.TrimEndingDirectorySeparator(root))))[..24];

    private sealed class Holds(params IDisposable[] holds) : IDisposable
    {
        public void Dispose()
        {
            foreach (var hold in holds)
                hold.Dispose();
        }
    }
}

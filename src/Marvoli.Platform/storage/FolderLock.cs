using System.Security.Cryptography;
using System.Text;

namespace Marvoli.Platform;

/// <summary>Keeps a second copy of the game out of a data folder, where each would overwrite the other's progress.</summary>
public static class FolderLock
{
    private const string FileName = "Marvoli.lock";

    /// <summary>
    /// Holds the folder with the system's own file locks until the result is disposed or the process ends, however it
    /// ends. Null when another copy holds it.
    /// </summary>
    /// <remarks>
    /// Where a file that is open can be deleted, deleting the lock file or the whole folder would free the folder for a
    /// second copy while the first still writes to it. So the folder is also held by a lock named after its path, which
    /// lies outside it.
    /// </remarks>
    public static IDisposable? TryAcquire(string folder)
    {
        string root = Directory.CreateDirectory(folder).FullName;
        if (TryHoldByPath(root) is not { } byPath)
            return null;

        if (TryHold(Path.Combine(root, FileName)) is not { } inside)
        {
            byPath.Dispose();
            return null;
        }
        return new Holds(byPath, inside);
    }

    private static IDisposable? TryHoldByPath(string root)
    {
        try
        {
            return TryHold(Path.Combine(OutsideFolder(), $"Marvoli-{NameOf(root)}.lock"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder for locks that this user cannot write to leaves the lock inside the data folder to work alone.
            return new Holds();
        }
    }

    /// <summary>A lock on the file, or null when another process holds it.</summary>
    private static IDisposable? TryHold(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }

    // The per-user folder for such locks where the system has one, and the temporary folder elsewhere.
    private static string OutsideFolder() =>
        Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is { Length: > 0 } runtime && Directory.Exists(runtime)
            ? runtime
            : Path.GetTempPath();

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

namespace Marvoli.Platform;

/// <summary>Keeps a second copy of the game out of a data folder, where each would overwrite the other's progress.</summary>
public static class FolderLock
{
    private const string FileName = "Marvoli.lock";

    /// <summary>
    /// Holds the folder until the result is disposed or the process ends, however it ends.
    /// Null when another copy holds it.
    /// </summary>
    public static IDisposable? TryAcquire(string folder)
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, FileName);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }
}

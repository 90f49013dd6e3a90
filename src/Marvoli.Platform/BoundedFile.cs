namespace Marvoli.Platform;

/// <summary>A log that cannot fill the disk: once full it replaces the one before it, which ends in ".old".</summary>
public sealed class BoundedFile(string path, long maxBytes)
{
    public bool TryAppend(string line)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true } file && file.Length >= maxBytes)
                file.MoveTo(path + ".old", overwrite: true);

            File.AppendAllText(path, line + "\n");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}

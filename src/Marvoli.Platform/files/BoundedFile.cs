namespace Marvoli.Platform;

/// <summary>A log that cannot fill the disk: once full it replaces the one before it, which ends in ".old".</summary>
public sealed class BoundedFile(string path, long maxBytes)
{
    public bool TryAppend(string line)
    {
        try
        {
            if (PlainFile.LengthOf(path) >= maxBytes)
                File.Move(path, path + ".old", overwrite: true);

            PlainFile.Append(path, line + "\n");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}

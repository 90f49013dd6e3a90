using System.Text;

namespace Marvoli.Platform;

/// <summary>A log that cannot fill the disk: once full it replaces the one before it, which ends in ".old".</summary>
public sealed class BoundedFile(string path, long maxBytes)
{
    /// <summary>
    /// The whole of a small file that someone else writes. Reading stops after <paramref name="maxBytes"/>, so that a
    /// device or a runaway file cannot hold up the game or fill its memory.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is larger.</exception>
    public static string ReadText(string path, int maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
        byte[] bytes = new byte[maxBytes + 1];
        int length = 0;
        for (int read; length < bytes.Length && (read = stream.Read(bytes, length, bytes.Length - length)) > 0;)
            length += read;

        if (length > maxBytes)
            throw new InvalidDataException($"{Path.GetFileName(path)} is larger than {maxBytes} bytes.");
        return new StreamReader(new MemoryStream(bytes, 0, length), Encoding.UTF8).ReadToEnd();
    }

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

namespace Marvoli.Game;

/// <summary>
/// The save, the one before it and a downloaded cloud copy. However a write ends, a whole save is left, and a file that
/// cannot be read is kept under another name.
/// </summary>
internal sealed class SaveFiles(IStorage storage)
{
    public const string Current = UserDataSystem.dataFileName;
    public const string Previous = Current + ".previous";
    public const string Download = Current + ".backup";
    public const int MaxLength = 1 << 20;

    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>
    /// Whether a write failed for want of room: no space or quota left (28 and 122 on Unix, where the error number is the
    /// result; 39 and 112 on Windows, where it is the low word).
    /// </summary>
    public static bool IsDiskFull(Exception error) =>
        error is IOException { HResult: var result } && (OperatingSystem.IsWindows() ? (result & 0xFFFF) is 39 or 112 : result is 28 or 122);

    public bool Exists(string name) => storage.Exists(name);

    /// <summary>What a file holds, or null when it is missing or was unreadable and has been moved aside.</summary>
    public SavedPlayer? Read(string name)
    {
        if (!storage.Exists(name))
            return null;

        try
        {
            return SaveReader.Read(storage.Read(name, MaxLength), TimeSystem.ZoneMoved);
        }
        catch (Exception error) when (error is InvalidDataException || IsFileError(error))
        {
            // If even keeping it aside fails, the error goes up and ends the game: playing on would overwrite the file.
            Log.Warning($"{name} cannot be read and is kept as {storage.KeepAside(name)}: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// Keeps aside anything but a file, such as a folder, at a name that every write uses but no load reads first: left
    /// there, it would fail each save of the session. The save and the download are set aside when they are read; a draft
    /// is also cleared before each write, in case something comes to stand there while the game runs.
    /// </summary>
    public void KeepAsideWhatIsNoFile()
    {
        foreach (string name in (ReadOnlySpan<string>)[Previous, Drafts.DraftOf(Current), Drafts.DraftOf(Download)])
            storage.KeepAsideUnlessFile(name);
    }

    /// <summary>Queues a write. A download that has been taken over goes only once its content is safe in the save.</summary>
    public Task Write(byte[] bytes, bool removeDownload)
    {
        storage.ClearDraft(Current);
        return storage.Enqueue(() =>
        {
            storage.WriteFromDraft(Current, bytes, keepAs: Previous);
            if (removeDownload)
                storage.Delete(Download);
        });
    }

    /// <exception cref="InvalidDataException">The bytes are not a sound save, and nothing has been written.</exception>
    public void WriteDownload(byte[] bytes)
    {
        if (bytes.Length > MaxLength)
            throw new InvalidDataException("The download is too long for a save.");

        SaveReader.Read(bytes);
        storage.WriteWhole(Download, bytes);
    }
}

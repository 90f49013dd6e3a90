namespace Marvoli.Platform;

/// <summary>
/// The files of the per-user data folder, by name. A failure is an <see cref="IOException"/> or an
/// <see cref="UnauthorizedAccessException"/>.
/// </summary>
public interface IStorage
{
    string PathOf(string name);

    /// <summary>Whether anything has the name: a file, or something that is none, such as a folder.</summary>
    bool Exists(string name);

    /// <summary>What the name stands for; a link counts as what it leads to.</summary>
    FileKind KindOf(string name);

    /// <summary>The bytes of a file. It fails on a file that is longer than the limit, and on anything but a file.</summary>
    byte[] Read(string name, int maxLength);

    /// <summary>
    /// Creates a file, in the place of any file or link of that name, and returns once the bytes are on the disk.
    /// </summary>
    void Write(string name, byte[] bytes);

    /// <summary>Renames a file, or a folder, in one step, over any file that has the new name.</summary>
    void Move(string from, string to);

    /// <summary>Renames a file over an existing one in one step, and keeps the old content under a third name.</summary>
    void Replace(string from, string to, string keepAs);

    void Delete(string name);

    /// <summary>Runs file work without holding up a frame, after all the work that was queued before it.</summary>
    Task Enqueue(Action work);
}

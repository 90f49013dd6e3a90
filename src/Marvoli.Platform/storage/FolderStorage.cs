/*
 * Maps each name to a path in one folder and passes file work to PlainFile and the system's file
 * calls; Enqueue chains queued jobs one after another through lastQueued.
 */
namespace Marvoli.Platform;

/// <summary>Storage in a folder on disk.</summary>
public sealed class FolderStorage(string folder) : IStorage
{
    private Task lastQueued = Task.CompletedTask;

    public string PathOf(string name) => Path.Combine(folder, name);

    public bool Exists(string name) => KindOf(name) != FileKind.Missing;

    public FileKind KindOf(string name) => PlainFile.KindOf(PathOf(name));

    public byte[] Read(string name, int maxLength) => PlainFile.Read(PathOf(name), maxLength);

    public void Write(string name, byte[] bytes)
    {
        Directory.CreateDirectory(folder);
        PlainFile.Write(PathOf(name), bytes);
    }

    public void Move(string from, string to)
    {
        // Only a file replaces what has the new name; Directory.Move throws if the target exists,
        // so a folder needs a free name.
        if (KindOf(from) == FileKind.Folder)
            Directory.Move(PathOf(from), PathOf(to));
        else
            File.Move(PathOf(from), PathOf(to), overwrite: true);
    }

    public void Replace(string from, string to, string keepAs) => File.Replace(PathOf(from), PathOf(to), PathOf(keepAs));

    public void Delete(string name) => File.Delete(PathOf(name));

    /// <summary>
    /// The continuation runs even when the job before it threw, so one failed write doesn't block
    /// later ones; its exception stays in its own task.
    /// </summary>
    public Task Enqueue(Action work) => lastQueued = lastQueued.ContinueWith(_ => work(), TaskScheduler.Default);
}

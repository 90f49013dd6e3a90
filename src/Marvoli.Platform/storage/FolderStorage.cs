namespace Marvoli.Platform;

/// <summary>Storage in a folder on disk.</summary>
public sealed class FolderStorage(string folder) : IStorage
{
    private Task lastQueued = Task.CompletedTask;

    public string PathOf(string name) => Path.Combine(folder, name);

    public bool Exists(string name) => File.Exists(PathOf(name));

    public byte[] Read(string name, int maxLength)
    {
        using var stream = File.OpenRead(PathOf(name));
        if (stream.Length > maxLength)
            throw new IOException($"{name} is longer than {maxLength} bytes.");

        byte[] bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    public void Write(string name, byte[] bytes)
    {
        Directory.CreateDirectory(folder);
        using var stream = File.Create(PathOf(name));
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public void Move(string from, string to) => File.Move(PathOf(from), PathOf(to), overwrite: true);

    public void Replace(string from, string to, string keepAs) => File.Replace(PathOf(from), PathOf(to), PathOf(keepAs));

    public void Delete(string name) => File.Delete(PathOf(name));

    public Task Enqueue(Action work) => lastQueued = lastQueued.ContinueWith(_ => work(), TaskScheduler.Default);
}

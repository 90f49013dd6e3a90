namespace Marvoli.Driver;

/// <summary>A data folder in memory. It works on the caller's thread, so that a run can be replayed exactly.</summary>
public sealed class MemoryStorage : IStorage
{
    public Dictionary<string, byte[]> Files { get; } = [];

    /// <summary>Names that stand for something other than a file, such as a folder. Nothing can be written over one.</summary>
    public Dictionary<string, FileKind> Others { get; } = [];

    /// <summary>The number of files written.</summary>
    public int Writes { get; private set; }

    /// <summary>How many more steps succeed before every step fails, as on a full disk or in a power cut. Null for all.</summary>
    public int? StepsUntilFailure { get; set; }

    /// <summary>What a step throws once <see cref="StepsUntilFailure"/> has run out.</summary>
    public IOException Failure { get; set; } = new("The disk has failed.");

    public string PathOf(string name) => name;

    public bool Exists(string name) => KindOf(name) != FileKind.Missing;

    public FileKind KindOf(string name) =>
        Files.ContainsKey(name) ? FileKind.File : Others.GetValueOrDefault(name, FileKind.Missing);

    public byte[] Read(string name, int maxLength) =>
        Files.TryGetValue(name, out byte[]? bytes) && bytes.Length <= maxLength
            ? bytes
            : throw new IOException($"Cannot read {name}.");

    public void Write(string name, byte[] bytes)
    {
        Step();
        RefuseOther(name);
        Files[name] = bytes[..(bytes.Length / 2)];
        Step();
        Files[name] = bytes;
        Writes++;
    }

    public void Move(string from, string to)
    {
        Step();
        RefuseOther(to);
        if (Others.Remove(from, out var kind))
        {
            Others[to] = kind;
            return;
        }
        Files[to] = Files[from];
        Files.Remove(from);
    }

    // Two steps, which is the least that any file system promises.
    public void Replace(string from, string to, string keepAs)
    {
        Move(to, keepAs);
        Move(from, to);
    }

    public void Delete(string name)
    {
        Step();
        Files.Remove(name);
    }

    public Task Enqueue(Action work)
    {
        var task = new Task(work);
        task.RunSynchronously(TaskScheduler.Default);
        return task;
    }

    private void RefuseOther(string name)
    {
        if (Others.ContainsKey(name))
            throw new IOException($"{name} is no file.");
    }

    private void Step()
    {
        if (StepsUntilFailure-- <= 0)
            throw Failure;
    }
}

namespace Marvoli.Driver;

/// <summary>The real document store on a folder in memory, behind a connection that can fail or hang.</summary>
public sealed class FakeCloud : IDocumentStore
{
    public MemoryStorage Folder { get; } = new();

    public ServiceHealth Health { get; set; }

    public Task<T?> Read<T>(string path) where T : struct => Trouble<T?>() ?? new FolderDocumentStore(Folder).Read<T>(path);

    public Task Write<T>(string path, T document) where T : struct =>
        Trouble<T>() ?? new FolderDocumentStore(Folder).Write(path, document);

    private Task<T>? Trouble<T>() => Health switch
    {
        ServiceHealth.Failing => Task.FromException<T>(new IOException("The cloud is down.")),
        ServiceHealth.Unreachable => new TaskCompletionSource<T>().Task,
        _ => null,
    };
}

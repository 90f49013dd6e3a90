namespace Marvoli.Engine;

/// <summary>
/// Makes objects and scenes by address. A request never finishes inside the call: all finish at the start of the
/// next frame, in the order they were made, except those whose owner or parent has been destroyed meanwhile.
/// </summary>
public sealed class AssetStore
{
    private readonly Dictionary<string, Func<object>> factories = [];
    private readonly List<Func<string, object?>> resolvers = [];
    private readonly Queue<Action> requests = new();

    public static AssetStore Current => App.Current.Assets;

    /// <summary>The root of the loaded scene, a child of the world.</summary>
    public Node? LoadedScene { get; private set; }

    public void Register(string address, Func<object> create) => factories[address] = create;

    /// <summary>Adds a maker for a family of addresses. It answers null for an address that is not its own.</summary>
    public void AddResolver(Func<string, object?> resolve) => resolvers.Add(resolve);

    /// <summary>Makes the object at an address. An unknown one is logged, and fails.</summary>
    public void Load<T>(string address, Action<T> onLoaded, Behaviour? owner = null, Action? onFailed = null) where T : class =>
        Later(owner, () =>
        {
            if (Create(address) is T asset)
            {
                onLoaded(asset);
                return;
            }

            Log.Error($"There is no {typeof(T).Name} at the address \"{address}\".");
            onFailed?.Invoke();
        });

    /// <summary>Makes the node at an address and adds it to a parent, which runs its hooks, before calling back.</summary>
    public void Instantiate<T>(string address, Node parent, Action<T>? onLoaded = null, Action? onFailed = null) where T : Node =>
        Load<T>(address, node =>
        {
            parent.Add(node);
            onLoaded?.Invoke(node);
        }, parent, onFailed);

    /// <summary>Replaces the loaded scene with the one at an address.</summary>
    public void LoadScene(string address, Action? onLoaded = null, Action? onFailed = null) =>
        Load<Node>(address, scene =>
        {
            DropScene();
            LoadedScene = scene;
            Scene.Current.World.Add(scene);
            onLoaded?.Invoke();
        }, onFailed: onFailed);

    public void UnloadScene(Action? onUnloaded = null) => Later(null, () =>
    {
        DropScene();
        onUnloaded?.Invoke();
    });

    /// <summary>Queues a step among the loads.</summary>
    public void Later(Behaviour? owner, Action step) => requests.Enqueue(() =>
    {
        if (owner is not { IsDestroyed: true })
            step();
    });

    internal void FinishLoads()
    {
        for (int count = requests.Count; count > 0; count--)
            requests.Dequeue()();
    }

    /// <summary>A full collection goes unseen at a change of scene. A run that never draws skips it.</summary>
    private void DropScene()
    {
        if (LoadedScene is null)
            return;

        LoadedScene.Destroy();
        LoadedScene = null;
        if (App.Current.Rasters.DropAllButRecent())
            GC.Collect();
    }

    private object? Create(string address) => factories.TryGetValue(address, out var create)
        ? create()
        : resolvers.Select(resolve => resolve(address)).FirstOrDefault(asset => asset is not null);
}

namespace Marvoli.Game;

/// <summary>Keeps play-field objects for reuse, and grows when it runs out.</summary>
public sealed class ObjectPool<T> : IPool<T> where T : Node
{
    private const int Growth = 5;

    private readonly Queue<T> poolQueue = [];
    private readonly Queue<Action<T>> waiting = [];
    private Func<T>? assetRef;
    private Node? parent;
    private int loadWaitCnt;
    private int clearCount;

    public void Init(Func<T> assetRef, Node parent, int size)
    {
        (this.assetRef, this.parent) = (assetRef, parent);
        LoadBatch(size);
    }

    /// <summary>Hands over an active object: at once when there is one in stock, else in turn when more have loaded.</summary>
    public void Get(Action<T> onLoad)
    {
        waiting.Enqueue(onLoad);
        Serve();
        if (waiting.Count > loadWaitCnt)
            LoadBatch(Growth);
    }

    public void Return(T obj) => poolQueue.Enqueue(obj.Inactive());

    /// <summary>Destroys the objects in stock, and forgets the loads and requests under way.</summary>
    public void Clear()
    {
        clearCount++;
        loadWaitCnt = 0;
        waiting.Clear();
        while (poolQueue.TryDequeue(out var idle))
            idle.Destroy();
    }

    private void Serve()
    {
        while (waiting.Count > 0 && poolQueue.TryDequeue(out var obj))
        {
            obj.Active = true;
            waiting.Dequeue()(obj);
        }
    }

    private void LoadBatch(int size)
    {
        if (assetRef is not { } make || parent is not { } home || size <= 0)
            return;

        loadWaitCnt += size;
        int requestedAt = clearCount;
        AssetStore.Current.Later(home, () =>
        {
            if (requestedAt != clearCount)
                return;

            loadWaitCnt -= size;
            for (int i = 0; i < size; i++)
                poolQueue.Enqueue(home.Add(make().Inactive()));
            Serve();
        });
    }
}

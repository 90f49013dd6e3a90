/*
 * Hooks into the overridable methods through which Collection routes its changes, and publishes
 * each change on R3 subjects. The list is changed before anyone is told, so observers see the new
 * contents, and item events come before the count.
 */
using System.Collections.ObjectModel;
using R3;

namespace Marvoli.Engine;

/// <summary>A list that tells its observers of each change, right after making it.</summary>
public sealed class ObservableList<T> : Collection<T>
{
    private readonly Subject<T> added = new();
    private readonly Subject<T> removed = new();
    private readonly Subject<int> countChanged = new();

    public Observable<T> ObserveAdd() => added;

    /// <summary>Items taken out one by one; clearing the list only changes its count.</summary>
    public Observable<T> ObserveRemove() => removed;

    public Observable<int> ObserveCountChanged() => countChanged;

    /// <summary>
    /// The cast holds because the parameterless constructor of Collection stores its items in a
    /// List.
    /// </summary>
    public T? Find(Predicate<T> match) => ((List<T>)Items).Find(match);

    /// <summary>
    /// Hides the inherited method so that foreach over this type uses the list's struct enumerator
    /// without allocating.
    /// </summary>
    public new List<T>.Enumerator GetEnumerator() => ((List<T>)Items).GetEnumerator();

    protected override void InsertItem(int index, T item)
    {
        base.InsertItem(index, item);
        added.OnNext(item);
        countChanged.OnNext(Count);
    }

    protected override void RemoveItem(int index)
    {
        // Fetched first, as the item is out of reach once removed.
        var item = this[index];
        base.RemoveItem(index);
        removed.OnNext(item);
        countChanged.OnNext(Count);
    }

    /// <summary>
    /// A replacement counts as a removal and an addition; the count stays the same, so it is not
    /// announced.
    /// </summary>
    protected override void SetItem(int index, T item)
    {
        var replaced = this[index];
        base.SetItem(index, item);
        removed.OnNext(replaced);
        added.OnNext(item);
    }

    protected override void ClearItems()
    {
        if (Count == 0)
            return;

        base.ClearItems();
        countChanged.OnNext(0);
    }
}

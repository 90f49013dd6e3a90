namespace Marvoli.Game;

/// <summary>The cells of a list that is refilled often. They are never destroyed, only hidden and used again.</summary>
public sealed class Recycler<T>(Node parent, Func<T> create) where T : Node
{
    private readonly List<T> cells = [];

    public IEnumerable<T> Shown => cells.Where(cell => cell.Active);

    public void HideAll() => cells.ForEach(cell => cell.Active = false);

    /// <summary>The first hidden cell, or a new one. It stays free until the caller activates it.</summary>
    public T TakeFree()
    {
        if (cells.Find(cell => !cell.Active) is { } free)
            return free;

        cells.Add(parent.Add(create().Inactive()));
        return cells[^1];
    }
}

namespace Marvoli.Game;

/// <summary>
/// An area that shows a few cells in a <see cref="CardSpread"/>. Cells are made as needed, and reused ever after.
/// </summary>
public sealed class CardTable<T>(Func<T> template, float maxScale = 1) : Node where T : Node
{
    private static readonly Vector2 Gap = new(12, 20);

    private readonly List<T> cells = [];

    public IEnumerable<T> Shown => cells.Where(cell => cell.Active);

    public void Show<TItem>(IReadOnlyList<TItem> items, Action<T, TItem> fill)
    {
        while (cells.Count < items.Count)
            cells.Add(Add(template()));
        foreach (var (index, cell) in cells.Index())
            cell.Active = index < items.Count;
        if (items.Count == 0)
            return;

        var spread = new CardSpread(items.Count, cells[0].Size + Gap, Size, maxScale);
        foreach (var (index, item) in items.Index())
            fill(cells[index].At(spread[index]).Scaled(spread.Scale), item);
    }
}

namespace Marvoli.Game;

/// <summary>Card packs side by side, to swipe through. The shop shows its packs on a shelf instead.</summary>
public sealed class ShopCardScrollView(Theme theme) : Carousel(CellPitch)
{
    private const float CellPitch = 380;
    private const float ForcedMoveSeconds = 1;

    public Func<ShopCardPackCell> CellTemplate { get; } = () => new ShopCardPackCell(theme);

    public void UpdateData(IEnumerable<ShopCard> items)
    {
        ClearCells();
        foreach (var item in items)
            AddCell(CellTemplate()).UpdateContent(item);
        SortingList();
    }

    public void ForceMove(int idx) => ScrollTo(idx, ForcedMoveSeconds);

    /// <summary>Lays the earlier cells over the later ones.</summary>
    public void SortingList()
    {
        foreach (var cell in Cells.Reverse())
            cell.BringToFront();
    }

    protected override void Pose(Node cell, float distance) =>
        ((ShopCardPackCell)cell).UpdatePosition(ShopCardPackCell.Middle + distance * ShopCardPackCell.Interval);
}

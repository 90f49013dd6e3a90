namespace Marvoli.Game;

/// <summary>Card packs side by side, to swipe through. The shop shows its packs on a shelf instead.</summary>
public sealed class ShopCardScrollView : Carousel
{
    private const float CellPitch = 380;
    private const float ForcedMoveSeconds = 1;

    private readonly Theme theme;

    public ShopCardScrollView(Theme theme) : base(CellPitch)
    {
        this.theme = theme;
        SelectionChanged += _ => SortingList();
    }

    public void UpdateData(IEnumerable<ShopCard> items)
    {
        ClearCells();
        foreach (var item in items)
            AddCell(new ShopCardPackCell(theme)).UpdateContent(item);
        SortingList();
    }

    public void ForceMove(int idx) => ScrollTo(idx, ForcedMoveSeconds);

    /// <summary>The chosen cell lies on top, and of the others the earlier ones.</summary>
    private void SortingList()
    {
        foreach (var (index, cell) in Cells.Cast<ShopCardPackCell>().Index().Reverse())
        {
            cell.big = index == Selected;
            cell.BringToFront();
        }

        Cells.ElementAtOrDefault(Selected)?.BringToFront();
    }
}

/*
 * Lays out the claim popup around a grid of reward cells. The list starts one cell high, and
 * FitList has to run after the cells are added, since it counts them.
 */
namespace Marvoli.Game;

public sealed partial class PopupEventStageReward
{
    private const int Columns = 4;
    private const float CellSize = 172;
    private const float CellGap = 20;

    /// <summary>Half a row shows that there is more to scroll to.</summary>
    private const float MostRows = 3.5f;

    private readonly Grid cells = new(Columns, CellGap);
    private Node list = null!;

    protected internal override string ShowSound => "claim";

    protected override Node Build(Theme theme) =>
        Kit.Dialog(theme, "str_event_claim_title",
            EventKit.Banner(theme),
            Kit.Body("str_event_claim_desc", 34),
            list = Kit.List(theme, CellSize, out _, cells),
            Footer(theme));

    private void FitList()
    {
        // Five cells need 2 rows, while 13 would need 4 and are held at 3.5. Without the cast,
        // integer division would drop the partly filled row.
        float rows = Math.Min(MathF.Ceiling((float)cells.Children.Count / Columns), MostRows);
        list.Sized(0, rows * (CellSize + CellGap) + Kit.Gap * 1.25f);
    }
}

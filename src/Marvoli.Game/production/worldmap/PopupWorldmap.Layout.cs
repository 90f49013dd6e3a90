/*
 * Builds the showcase dialog: a title row between two arrows, and below it the page view that
 * receives the cabinets. The arrows and the view are kept because OnCreate wires them together.
 * The view is one gap larger than a cabinet in both directions.
 */
namespace Marvoli.Game;

public sealed partial class PopupWorldmap
{
    public PageView scrollSnap { get; private set; } = null!;
    public Label curStageName { get; private set; } = null!;
    public Button LeftArrowsObj { get; private set; } = null!;
    public Button RightArrowsObj { get; private set; } = null!;

    protected override Node Build(Theme theme) =>
        Kit.Dialog(theme, "str_menu_showcase",
            Kit.Row(
                LeftArrowsObj = Arrow(theme, 90),
                curStageName = Kit.Text("", 50).FillWidth(),
                RightArrowsObj = Arrow(theme, -90)).FillWidth(),
            scrollSnap = new PageView().Sized(WorldMapCell.CabinetWidth + Kit.Gap, WorldMapCell.CabinetHeight + Kit.Gap)
        ).Sized(960, 0).Closable(out closeBtn);

    private static CandyButton Arrow(Theme theme, float degrees) =>
        Kit.Button(theme.Quiet).Sized(96).With(Kit.Icon("Icon_Arrow", 54).Rotated(degrees).At(0, 5));
}

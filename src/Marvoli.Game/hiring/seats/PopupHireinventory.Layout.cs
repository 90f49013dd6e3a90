/*
 * Builds the picker's dialog: a count chip and sort box above a three-column grid, and the search
 * button below. Build only creates the controls; OnCreate attaches their handlers, and
 * ShowInventory fills them for a seat.
 */
namespace Marvoli.Game;

public sealed partial class PopupHireinventory
{
    private const float CellScale = 0.88f;

    /// <summary>
    /// Null until Build assigns it, so nothing may sort or count before the dialog is built.
    /// </summary>
    private Dropdown sortBox = null!;
    private Label SelectCount = null!;

    public RecycleScrollRect<HireCardInventory> scrollRect { get; private set; } = null!;
    public Button Complete_btn { get; private set; } = null!;

    protected override Node Build(Theme theme)
    {
        scrollRect = new RecycleScrollRect<HireCardInventory> { DivCnt = 3, Space = new Vector2(14, 24), StartSpace = 24 };
        sortBox = Kit.Dropdown(theme, 440);

        return Kit.Dialog(theme, "str_hire_pick_title",
            Kit.Row(Kit.Chip(Palette.Butter, Kit.Icon("Icon_Check", 52), SelectCount = Kit.Text("", 44)), Kit.Spring(), sortBox)
                .FillWidth(),
            new Box(theme.Well, 32).Sized(Kit.InnerWidth, 1080).With(scrollRect.Sized(Kit.InnerWidth, 1068)),
            Complete_btn = Kit.Button(theme.Confirm, "str_hire_search").Sized(440, 124)
                .AsTutorialTarget(TutorialIdent.PopupHireInvenSelectBtn)
        ).Closable(out closeBtn);
    }
}

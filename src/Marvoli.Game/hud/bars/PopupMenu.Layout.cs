/*
 * Builds the menu as two layers: a dim that fills the screen and is itself the close button, and
 * above it a card with the entries. The constructor calls Build first and then attaches the click
 * handlers, so each button must be assigned here.
 */
namespace Marvoli.Game;

public sealed partial class PopupMenu
{
    /// <summary>Above every bar, and below every popup.</summary>
    private const int MenuOrder = 300;

    public Button Setting_btn { get; private set; } = null!;
    public Button Exchange_btn { get; private set; } = null!;
    public Button Candidates_btn { get; private set; } = null!;
    public Button ShowCase_btn { get; private set; } = null!;
    public Button Close_btn { get; private set; } = null!;

    private static CandyButton Entry(Color color, string icon, string text) =>
        Kit.Button(color, text, Config.GetCommonImg(icon)).Sized(380, 112);

    private void Build()
    {
        // The card blocks, so a tap between two entries does not fall through to Close_btn and
        // shut the menu; a tap beside the card does.
        this.Fill().Sorted(MenuOrder, SortingLayer.Page).With(
            Close_btn = Kit.Tappable(
                new Box(Palette.Dim.WithAlpha(0.35f)).Fill(),
                Kit.Candy(Palette.Red).Sized(100).Dock(Anchors.TopRight, -22, -16)
                    .With(Kit.Icon("Icon_Close", 56).At(0, 5))).Fill(),
            Kit.Card(Palette.Paper,
                ShowCase_btn = Entry(Palette.Orange, "Icon_Map", "str_menu_showcase").Dotted(NotificationCategory.ShowCase),
                Candidates_btn = Entry(Palette.Go, "Icon_Search", "str_hud_hire").Dotted(NotificationCategory.ReviseHireCheck),
                Exchange_btn = Entry(Palette.Violet, "Icon_Swap", "str_menu_exchange").Dotted(NotificationCategory.ExchangeCheck),
                Setting_btn = Entry(Palette.Blue, "Icon_Gear", "str_menu_setting")
            ).As(out var entries).Dock(Anchors.TopRight, -22, -132).Blocking());
        // Close_btn spans the whole screen, so squashing it on a press would distort the entire
        // dim.
        Close_btn.Squashes = false;
        AddComponent(new Animator().Add("Drop", Kit.SpringIn(entries)));
    }
}

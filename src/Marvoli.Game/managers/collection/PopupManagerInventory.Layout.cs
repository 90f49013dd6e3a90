/*
 * Lays out the collection dialog: type tabs, a row with the owned count and the sort dropdown, the
 * scrolling grid and the exchange button. The other half of the class attaches the handlers in
 * OnCreate and fills the grid, so what is built here carries no behaviour yet.
 */
namespace Marvoli.Game;

public sealed partial class PopupManagerInventory
{
    private Label textHaveCnt = null!;

    /// <summary>
    /// Three cells of 280 with two gaps of 16 take 872, which fits the 920 that the dialog's width
    /// of 1000 leaves between its side paddings of 40.
    /// </summary>
    public RecycleScrollRect<ItemCardInventory> scrollRect { get; } = new() { DivCnt = 3, Space = new(16, 36), StartSpace = 32 };

    public ToggleGroup Tabs { get; private set; } = null!;

    public Dropdown dropdown { get; private set; } = null!;

    public CandyButton Exchange_btn { get; private set; } = null!;

    protected override Node Build(Theme theme)
    {
        // The order is a contract: a tab's position is compared with manage_type, and position 0
        // means all types. A tab moved or inserted here would list the wrong managers.
        var tabRow = Kit.Tabs(out var tabs,
            Kit.Tab(theme, "str_manager_tab_all"),
            TypeTab(theme, Config.ManagerType.Distribution),
            TypeTab(theme, Config.ManagerType.Nocturnal),
            TypeTab(theme, Config.ManagerType.Driveability),
            Kit.Tab(theme, "str_manager_type4"));
        Tabs = tabs;

        return Kit.Dialog(theme, "str_manager_collection",
                tabRow,
                Kit.Row(
                    Kit.Chip(theme.Well, Kit.Icon("Icon_Robot"), textHaveCnt = Kit.Text("", 44)),
                    Kit.Spring(),
                    dropdown = Kit.Dropdown(theme, 400)).FillWidth(),
                Kit.Hollow(theme).Sized(0, 1110).FillWidth().With(scrollRect.Fill(new Insets(0, Kit.Line))),
                Exchange_btn = Kit.Button(Palette.Violet, "str_manager_exchange", Config.GetCommonImg("Icon_Swap"))
                    .Sized(520, 116))
            .Sized(1000, 0).Padded(new Insets(40, 84, 40, 36)).At(0, -90)
            .Closable(out closeBtn);
    }

    /// <summary>
    /// The type's number picks both the text and the icon, so type 2 reads "str_manager_type2".
    /// </summary>
    private static Toggle TypeTab(Theme theme, Config.ManagerType type) =>
        Kit.Tab(theme, $"str_manager_type{(int)type}", Config.GetDynamicImg(Config.GetManagerTypeConvert((int)type)));
}

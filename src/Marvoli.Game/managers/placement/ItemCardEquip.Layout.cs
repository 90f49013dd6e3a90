/*
 * Builds one list cell: a tappable manager card with its shade, effect pill and marks, and over it
 * a menu of three buttons that starts hidden. Everything is laid out at the card's own size and
 * scaled once to the cell's width, so the offsets inside are in card units. The constructor calls
 * Build before it hooks up the buttons, which do not exist until then.
 */
namespace Marvoli.Game;

public sealed partial class ItemCardEquip
{
    public const float CellHeight = 316;

    private const float CellWidth = 216;
    /// <summary>
    /// Shared by both shades and the number chip, so that they stay centred on the same spot.
    /// </summary>
    private const float CardY = 36;

    private ItemCardInventory inventory = null!;
    private Node selectBtn = null!, selectObj = null!, matchingObj = null!, EquipDim = null!, BestStatusObj = null!;
    private Box multiValueRoot = null!;
    private Image multiValueImg = null!;
    private Label multiValue = null!, selectIdxText = null!;

    public Button btnCard { get; private set; } = null!;

    public CandyButton btnEquip { get; private set; } = null!;

    public CandyButton btnUnEquip { get; private set; } = null!;

    public CandyButton btnInfo { get; private set; } = null!;

    /// <summary>
    /// The scale is 216 over the card's width, so a card 270 wide would be drawn at 0.8. The
    /// inventory ignores the pointer, which leaves the tap to btnCard around it.
    /// </summary>
    private void Build() => this.Sized(CellWidth, CellHeight).With(
        new Node(
                btnCard = Kit.Tappable(
                    inventory = new ItemCardInventory { IgnoresPointer = true },
                    EquipDim = Shade(0.45f),
                    ManagerKit.EffectPill(out multiValueRoot, out multiValueImg, out multiValue).At(30, -48),
                    BestStatusObj = Kit.Icon("Icon_Home", 72).At(-98, -30),
                    selectObj = Kit.Chip(Palette.Go, selectIdxText = Kit.Title()).At(0, CardY).Inactive(),
                    matchingObj = Kit.Chip(Palette.Plum, Kit.Title("str_itemcard_equip", 30)).At(18, 178))
                    .Sized(ItemCardInventory.CellSize.X, ItemCardInventory.CellSize.Y),
                selectBtn = Shade(0.6f).With(new Column(16,
                    btnEquip = MenuButton(Palette.Go, "str_manager_seat"),
                    btnUnEquip = MenuButton(Palette.Red, "str_manager_unseat"),
                    btnInfo = MenuButton(Palette.Blue, "str_manager_info"))).Inactive())
            .Scaled(CellWidth / ItemCardInventory.CellSize.X));

    private static Box Shade(float alpha) => new Box(Palette.Night.WithAlpha(alpha), 30).Sized(236, 316).At(0, CardY);

    private static CandyButton MenuButton(Color color, string text) => Kit.Button(color, text).Sized(216, 116);
}

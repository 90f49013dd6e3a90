/*
 * Builds the node tree of a manager's cell and keeps the nodes that change later in fields. The
 * constructor must call Build first, since SetData and the click handlers rely on those fields
 * being filled.
 */
namespace Marvoli.Game;

public sealed partial class ItemCardInventory
{
    public static readonly Vector2 CellSize = new(280, 410);

    private const float CardY = 36;
    private const float BarY = -184;

    private ItemCard card = null!;
    private Label textName = null!, textLv = null!;
    private Image imgFacilityProperty = null!, imgProperty = null!;
    private Node selectObj = null!, lockObj = null!, notiIcon = null!, badges = null!;
    private SpareCardBar sliderCnt = null!;

    public Button? InfoBtn { get; private set; }

    public CandyButton? BuyBtn { get; private set; }

    private void Build(bool withButtons)
    {
        // The selection box shares the card's centre and is 260 by 340 against 240 by 320, which
        // leaves a rim of 10 on each side.
        this.Sized(CellSize.X, CellSize.Y).With(
            selectObj = new Box(Palette.Go, 36).Sized(260, 340).At(0, CardY).Inactive(),
            card = new ItemCard().At(0, CardY),
            lockObj = new Box(Palette.Night.WithAlpha(0.4f), 30).Sized(236, 316).At(0, CardY)
                .With(Kit.Icon("Icon_Lock", 64).At(0, 140)).Inactive(),
            badges = new Node(
                ManagerKit.LevelStar(out textLv, 84).At(-96, 164),
                ManagerKit.Medal(out imgProperty, 60).At(100, 124),
                ManagerKit.Medal(out imgFacilityProperty, 68).At(-98, -92)),
            notiIcon = Kit.Dot().At(108, 182).Inactive(),
            textName = Kit.Text("", 32).Sized(264, 42).At(0, -144),
            sliderCnt = new SpareCardBar(216, 36).At(0, BarY));

        // Without buttons both properties stay null, which is why the rest of the class reaches
        // them through "?.".
        if (withButtons)
        {
            InfoBtn = Add(Kit.Tappable(Kit.Icon("Icon_Info", 60)).Sized(72).At(98, -92));
            // Centred at -184 - 12 = -196 and 68 high, it covers the spare-card bar when SetData
            // turns it on for a manager who is not owned.
            BuyBtn = Add(Kit.GemButton(Theme.Default)
                .TextSize(34).Sized(228, 68).At(0, BarY - 12).Inactive());
        }
    }
}

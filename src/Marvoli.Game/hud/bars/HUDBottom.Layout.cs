/*
 * Lays out the bottom bar: two buttons on either side of a central coin, with the boost indicator
 * beside it. Build creates the nodes and fills the fields that the rest of HUDBottom uses, calling
 * the helpers below for the composite pieces; before it runs, those fields are null.
 */
namespace Marvoli.Game;

public sealed partial class HUDBottom
{
    private const float ButtonY = 84;
    /// <summary>
    /// Offsets from the middle of the screen. Buttons are 190 wide, so 424 - 218 - 190 leaves 16
    /// between neighbours, and the 196 wide coin ends at 98, 25 short of the inner button's edge at
    /// 123.
    /// </summary>
    private const float InnerX = 218;
    private const float OuterX = 424;

    private Image NotiCardPackImage = null!;
    private Node TabCoinText = null!;
    private Node plate = null!;

    public BottomComponent InvenBtn { get; private set; } = null!;
    public BottomComponent HireBtn { get; private set; } = null!;
    public BottomComponent ShopBtn { get; private set; } = null!;
    public BottomComponent EventBtn { get; private set; } = null!;
    public BottomComponent HomeBtn { get; private set; } = null!;
    public Button BoostBtn { get; private set; } = null!;
    public Button CoinBtn { get; private set; } = null!;
    public Label GetCoinText { get; private set; } = null!;
    public Label EventText { get; private set; } = null!;

    /// <summary>
    /// HomeBtn has the same position as EventBtn and starts inactive; ChangeMode activates one and
    /// hides the other, so they do not overlap.
    /// </summary>
    protected override Node Build(Theme theme) =>
        new Node(
            plate = Kit.Plate(Palette.Plum, 52).Sized(Screen.Width + 40, 220).Dock(Anchors.Bottom, 0, -50).Blocking(),
            InvenBtn = new BottomComponent(Palette.Blue, "Icon_Robot", "str_hud_managers").Pin(Anchors.Bottom, -OuterX, ButtonY)
                .Dotted(NotificationCategory.ManagerLevelUp).TaughtAs(TutorialIdent.HUDBottomInvenBtn),
            HireBtn = new BottomComponent(Palette.Go, "Icon_Search", "str_hud_hire").Pin(Anchors.Bottom, -InnerX, ButtonY)
                .Dotted(NotificationCategory.ReviseHireCheck),
            ShopBtn = new BottomComponent(Palette.Pink, "Icon_Shop", "str_hud_shop").Pin(Anchors.Bottom, InnerX, ButtonY)
                .Dotted(NotificationCategory.HudBottomShopADCardPack, NotificationCategory.ShopPackage)
                .With(PackHint()).TaughtAs(TutorialIdent.HUDBottomShopBtn),
            EventBtn = new BottomComponent(Palette.Violet, "Icon_Star", "str_hud_event", EventPlate())
                .Pin(Anchors.Bottom, OuterX, ButtonY)
                .TaughtAs(TutorialIdent.HUDBottomEventBtn).TaughtAs(TutorialIdent.HudBottomEventBtn),
            HomeBtn = new BottomComponent(Palette.Orange, "Icon_Home", "str_hud_home").Pin(Anchors.Bottom, OuterX, ButtonY)
                .Inactive(),
            BoostBtn = BoostIndicator().Pin(Anchors.Bottom, -104, 196).AsTutorialTarget(TutorialIdent.IngameBoostUI),
            CoinBtn = Coin().Pin(Anchors.Bottom, 0, 112),
            TabCoinText = Kit.Chip(Palette.Butter, Kit.Text("str_hud_tap_coin", 30)).Pin(Anchors.Bottom, 0, 240).Bobbing(10, 1)
        ).Fill();

    /// <summary>
    /// BoostGlow is given only the bolt, so the throb and jolt move the picture while the round
    /// plate stays still.
    /// </summary>
    private static Button BoostIndicator() =>
        Kit.Tappable(Kit.Plate(Palette.Blue, Box.Round).Fill(), Kit.Icon("Icon_Bolt", 56).As(out var bolt)).Sized(72)
            .Having(new BoostGlow(bolt));

    private Button Coin() =>
        new Button(
            Kit.Plate(Palette.Paper, Box.Round).Fill(),
            Kit.Icon(Config.GetCurrencyImg(Sys.User.MoneyID), 160).At(0, 6),
            Kit.Chip(Palette.Paper, GetCoinText = Kit.Text("", 32).NoWiderThan(170)).Padded(new Insets(20, 4)).At(0, -76)
        ).Sized(196);

    /// <summary>
    /// Passed to EventBtn as its TimeObj, so BottomComponent hides it while the padlock shows.
    /// ChangeEventStatus fills the text with the start notice or the time left.
    /// </summary>
    private Row EventPlate() =>
        Kit.Chip(Palette.Paper, EventText = Kit.Text("", 24).NoWiderThan(170)).Padded(new Insets(16, 4)).Pin(Anchors.Top, 0, 22);

    /// <summary>The pack that a held ticket would open.</summary>
    private RedDot PackHint()
    {
        var badge = new GameNotificationRegister(NotificationCategory.HudBottomShopCardkPack).Pin(Anchors.TopLeft, 24, 4);
        // The picture hangs on the inner dot, whose Active follows the flag; added to the badge
        // itself, it would stay visible while the flag is dark.
        badge.redDot.Add(NotiCardPackImage = Kit.Icon(size: 84).Swaying(8));
        return badge;
    }
}

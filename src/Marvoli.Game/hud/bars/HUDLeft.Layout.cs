/*
 * Builds the node tree of the left bar and fills the fields that the rest of the class works with.
 * Build has to run before OnCreate, which wires the clicks and makes cachedComponets over
 * iconRoot. Afterwards UpdatePackage and BoostTokenImageSet only switch, fill and reorder these
 * nodes.
 */
namespace Marvoli.Game;

public sealed partial class HUDLeft
{
    private Column iconRoot = null!;
    private Recycler<HudPackageComponent> cachedComponets = null!;
    private Node BeforeTokenobj = null!;
    private Image AfterTokenImg = null!;
    private Bar boostTime = null!;

    public ToggleController Max_Btn { get; private set; } = null!;
    public CandyButton Boost_btn { get; private set; } = null!;
    public CandyButton Vip_btn { get; private set; } = null!;
    public FeverProgress fever { get; private set; } = null!;

    protected override Node Build(Theme theme) =>
        new Node(
            iconRoot = Kit.Column(
                Vip_btn = HudKit.SideButton(Palette.Violet, Kit.Icon("Icon_Crown", 72), "str_hud_vip")
                    .Dotted(NotificationCategory.HudLeftVIP)
            ).Dock(Anchors.TopLeft, HudKit.SideMargin, -290),
            Kit.Column(
                fever = new FeverProgress(),
                Boost_btn = HudKit.SideButton(Palette.Blue, Token().As(out var token), "str_hud_boost")
                    .Having(new BoostGlow(token)).With(BoostTime()).Dotted(NotificationCategory.Boost)
                    .AsTutorialTarget(TutorialIdent.HUDBottomBoostBtn),
                MaxSwitch()
            ).Dock(Anchors.BottomLeft, HudKit.SideMargin, 190)
        ).Fill();

    /// <summary>
    /// Both pictures share one node, and BoostTokenImageSet shows one at a time: the bolt while no
    /// boost runs, the token's own picture while one does.
    /// </summary>
    private Node Token() => new(BeforeTokenobj = Kit.Icon("Icon_Bolt", 72), AfterTokenImg = Kit.Icon(size: 76));

    /// <summary>Covers the button's name while a boost runs.</summary>
    private Bar BoostTime()
    {
        // The width comes to 104 + 8 = 112, a little more than the button, so the caption beneath
        // is covered.
        boostTime = Kit.Bar(Palette.Go, HudKit.SideButtonSize + 8, 34).Outlined().Pin(Anchors.Bottom, 0, 10);
        return boostTime.Having(new BoostRemainTime(boostTime.Label, boostTime));
    }

    /// <summary>
    /// The toggle has no state here; OnCreate sets it from the saved preference.
    /// </summary>
    private Node MaxSwitch() =>
        new Node(
            Kit.Plate(Palette.Paper, 28).Fill().Blocking(),
            new Node(Max_Btn = new ToggleController()).Scaled(0.5f).At(0, -17),
            Kit.Text("str_hud_max", 28).Sized(HudKit.SideButtonSize - 16, 0).At(0, 24)
        ).Sized(HudKit.SideButtonSize, 100);
}

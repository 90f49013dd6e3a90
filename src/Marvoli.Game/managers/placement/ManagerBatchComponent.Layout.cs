/*
 * Builds a seat from two layers: the tappable seat with everything drawn on it, and a menu over it
 * with the unseat and info buttons. The constructor runs Build before it hooks up the clicks.
 * ChangeState later switches the groups on and off, and SetManagerIcon fills the images.
 */
namespace Marvoli.Game;

public sealed partial class ManagerBatchComponent
{
    /// <summary>
    /// The placement popup reserves this height in its column and centres the floating seats by it,
    /// so a change here affects both.
    /// </summary>
    public static readonly Vector2 SeatSize = new(292, 350);

    private Image managerIcon = null!, bottleCap = null!, ManagerBuffImg = null!, facilityIcon = null!;
    private Node MenuObject = null!, Arrow = null!, LockObj = null!, equipSet = null!;
    private Node synergyEffect = null!, facilityIconRoot = null!, notiIcon = null!;
    private Box multiValueBG = null!;
    private Label textManagerBuffValue = null!, textManagerLv = null!, textUnLockStage = null!;
    private SpareCardBar sliderManagerCnt = null!;

    public Button btn { get; private set; } = null!;

    public CandyButton unEquipBtn { get; private set; } = null!;

    public CandyButton infoBtn { get; private set; } = null!;

    /// <summary>
    /// equipSet gathers what needs a seated manager, so one switch hides it on an empty seat. The
    /// menu must start inactive, because the constructor leaves the state at Idle without calling
    /// ChangeState.
    /// </summary>
    private void Build() => this.Sized(SeatSize.X, SeatSize.Y).With(
        btn = Kit.Tappable(
            new Box(Palette.Wall, 32).Inked().Fill(),
            synergyEffect = Kit.Rays(280, Color.White).At(0, 36),
            bottleCap = new Image().Sized(210, 84).At(0, -60),
            managerIcon = new Image().Sized(196, 228).At(0, 50),
            equipSet = new Node(
                ManagerKit.LevelStar(out textManagerLv, 76).At(-102, 132),
                facilityIconRoot = ManagerKit.Medal(out facilityIcon, 64).At(102, 130),
                ManagerKit.EffectPill(out multiValueBG, out ManagerBuffImg, out textManagerBuffValue).At(0, -94),
                sliderManagerCnt = new SpareCardBar(220, 30).At(0, -145)),
            LockObj = new Box(Palette.Off, 28).Fill(Kit.Line)
                .With(new Column(8, Kit.Icon("Icon_Lock", 100), textUnLockStage = Kit.Text("", 34).NoWiderThan(250))),
            notiIcon = Kit.Dot().Pin(Anchors.TopRight, -10, -10),
            Arrow = Kit.Icon("Field_TapArrow", 110).Pin(Anchors.Top).Bobbing(20, 0.7f)).Fill(),
        MenuObject = new Box(Palette.Night.WithAlpha(0.6f), 32).Fill().With(new Column(16,
            unEquipBtn = Kit.Button(Palette.Red, "str_manager_unseat").TextSize(36).Sized(210, 96),
            infoBtn = Kit.Button(Palette.Blue, "str_manager_info").TextSize(36).Sized(210, 96))).Inactive());
}

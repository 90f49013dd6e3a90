/*
 * Lays out the building site's card and keeps the nodes that the other half of the class fills in.
 * The constructor calls Build once, and Init and ChangeState rely on the fields it sets. The level
 * bar and the build button share one place in the column, and ChangeState shows one of them at a
 * time.
 */
namespace Marvoli.Game;

public sealed partial class InGameFacilityAddUI
{
    /// <summary>
    /// Name, level bar and build button all sit at this x, to the right of the picture.
    /// </summary>
    private const float ColumnX = 68;

    private Label nameText = null!;
    private Image nextFacilityIcon = null!, conditionFacilityIcon = null!;
    private Node progress = null!, build = null!;
    private Bar slider = null!;
    private Animator buildAni = null!;

    public CandyButton BuildBtn { get; private set; } = null!;
    public Button InfoBtn { get; private set; } = null!;

    private void Build()
    {
        this.Sized(500, 184).With(
            Kit.Plate(Palette.Paper, 34).Fill(),
            new Box(Palette.Floor, 24).Sized(132, 148).Dock(Anchors.Left, 18).With(
                nextFacilityIcon = Kit.Icon(size: 112).At(0, 6),
                Kit.Icon("Field_Hammer", 58).Pin(Anchors.BottomRight, -18, 24)),
            nameText = Kit.Text("", 30).NoWiderThan(270).At(ColumnX, 58),
            progress = new Row(8,
                conditionFacilityIcon = Kit.Icon(size: 68),
                slider = Kit.Bar(Palette.Gold, 220, 44).Outlined()).At(ColumnX, -22),
            build = new Node(
                BuildBtn = Kit.Button(Palette.Gold, "", FieldLook.Money).Captioned("str_field_build").TextSize(32)
                    .Sized(290, 108).OnClick(OnClickOpenFacility)
                    .With(new GameNotificationRegister(NotificationCategory.FacilityAdd).Scaled(0.8f))
                    .AsTutorialTarget(TutorialIdent.FacilityAddBtn)).At(ColumnX, -22).Inactive(),
            InfoBtn = Kit.Tappable(Kit.Icon("Icon_Info", 60)).Sized(76).Pin(Anchors.TopRight, -12, -12).OnClick(OnClickInfo)
                .With(new GameNotificationRegister(NotificationCategory.FacilityAddOnce).Scaled(0.7f).At(-14, -14)));

        // The clip takes the build node itself, so the tree above has to exist first. Ready swells
        // the button to 1.05 at half a second and returns to 1, so the loop has no jump.
        buildAni = AddComponent(new Animator()
            .Add("Idle")
            .Add("Ready", new Clip(1, loop: true).Scale(build, (0, 1), (0.5, 1.05), (1, 1))));
    }
}

/*
 * Builds the node tree of a facility's card and the two animations that play on it. Build calls
 * the helpers, and each returns a node while also storing the parts that change later in fields.
 * Those fields are null until Build has run, so it must come before any use of them.
 */
namespace Marvoli.Game;

public sealed partial class InGameFacilityUI
{
    private const float InfoWidth = 260;
    private const float InfoLeft = 20;
    private const float RepeatSeconds = 0.2f;

    private Button autoBtn = null!;
    private Label nameText = null!, multipleText = null!;
    private Bar sliderBack = null!, sliderFront = null!;
    private Image valueIcon = null!, facilityIcon = null!, boostTokenImg = null!;
    private Particles autoEffect = null!;
    private Animator prodctionAni = null!, timeAni = null!;

    public ButtonPressed UpgradeBtn { get; private set; } = null!;
    public Label LvText { get; private set; } = null!;
    public Label ValueText { get; private set; } = null!;
    public Label UpgradeText { get; private set; } = null!;
    public Label TimeText { get; private set; } = null!;
    public Node TimeRoot { get; private set; } = null!;

    /// <summary>
    /// Arguments are evaluated from left to right, so the value row has to stand before GradeShow,
    /// which animates it through valueLine. At its widest that row takes 38 + 6 + 112 + 6 + 93 =
    /// 255, just inside InfoWidth.
    /// </summary>
    private void Build() => this.Sized(480, 140).With(
        Kit.Plate(Palette.Paper, 30).Fill(),
        new Row(4,
            facilityIcon = Kit.Icon(size: 42),
            nameText = Kit.Text("", 29).NoWiderThan(170)).Dock(Anchors.TopLeft, InfoLeft - 4, -8),
        LevelBar().Dock(Anchors.Left, InfoLeft, -1),
        // A changed cycle time shows on the value line, after the value, so that neither runs under the button.
        new Row(6,
            valueIcon = Kit.Icon(size: 38),
            ValueText = Kit.Text("", 29).NoWiderThan(112),
            TimeToast()).Dock(Anchors.BottomLeft, InfoLeft, 10).As(out var valueLine),
        UpgradeButton().Pin(Anchors.Right, -102),
        autoBtn = AutoButton().Pin(Anchors.TopLeft, InfoLeft + InfoWidth - 12, -6),
        autoEffect = Sparkles(loop: true).Sized(460, 110).Inactive(),
        boostTokenImg = Kit.Icon(size: 48).Pin(Anchors.BottomLeft, 0, 10).Inactive(),
        GradeShow(valueLine));

    /// <summary>The dull bar runs ahead of the bright one to where the offered upgrade would take it.</summary>
    private Node LevelBar()
    {
        const float Height = 36;
        sliderBack = Kit.Bar(Color.Lerp(Palette.Plum, Palette.Blue, 0.45f), InfoWidth, Height, HudKit.Groove);
        sliderFront = Kit.Bar(Palette.Blue.Darken(0.2f), InfoWidth, Height);
        // With its own track showing, the bright bar would cover the dull fill that reaches beyond
        // it.
        sliderFront.Track.Visible = false;
        LvText = Kit.Title("", 27);
        LvText.OutlineWidth = 0.07f;
        return new Node(sliderBack, sliderFront, LvText).Sized(InfoWidth, Height);
    }

    private ButtonPressed UpgradeButton()
    {
        UpgradeBtn = new ButtonPressed(Palette.Go) { OnPressed = OnClickUpgrade, click_interval = RepeatSeconds };
        // The price gets 152 - 38 - 8 = 106 of the pill's width; the left inset clears the coin,
        // which ends at 3 + 34 = 37.
        UpgradeBtn.Face.With(
            Kit.Title("str_field_upgrade", 27).NoWiderThan(150).At(0, 20),
            new Box(Palette.Paper, Box.Round).Sized(152, 40).At(0, -20).With(
                Kit.Icon(FieldLook.Money, 34).Dock(Anchors.Left, 3),
                UpgradeText = Kit.Text("", 27).Fill(new Insets(38, 0, 8, 0))));
        return UpgradeBtn.Sized(178, 116);
    }

    private Button AutoButton() => Kit.Tappable(
        Kit.Pill(Palette.Butter).Sized(58),
        Kit.Icon("Icon_Robot", 40)).Sized(70, 66).OnClick(OnClickAuto);

    private Node TimeToast()
    {
        TimeRoot = new Row(3, Kit.Icon("Icon_Clock", 28), TimeText = Kit.Text("", 24).Colored(Palette.DeepGreen).NoWiderThan(62))
            .Inactive();
        // The clip needs TimeRoot to exist already. The toast starts inactive, so it has to be
        // activated as well as played.
        timeAni = new Animator().Add("Toast", new Clip(0.25f).Scale(TimeRoot, (0, 0.6), (0.25, 1, Ease.OutBack)));
        return TimeRoot.Having(timeAni);
    }

    /// <summary>The multiplier springs up over the card, then dives into the value, which takes its new size.</summary>
    private Node GradeShow(Node valueLine)
    {
        // The moment the multiplier lands, shared by all tracks so that they stay in step. At 0.85
        // s it has shrunk to 0.35 and dropped to height 0, and UpdateProductionValue runs; it is
        // gone by 0.9, while the value line swells to 1.35 at 0.95 and settles by 1.2. Moving one
        // of these times alone would make the number change before or after the hit.
        const float Impact = 0.85f;
        var burst = Sparkles(loop: false).At(-140, -40);
        multipleText = Kit.Title("", 96).Colored(Palette.Gold).At(-130, -40).Faded(0);
        prodctionAni = new Animator()
            .Add("Idle")
            .Add("Value", new Clip(1.2f)
                .Fade(multipleText, (0, 1), (Impact, 1), (Impact + 0.05, 0))
                .Scale(multipleText, (0, 0.3), (0.3, 1, Ease.OutBack), (0.65, 1), (Impact, 0.35, Ease.InQuad))
                .MoveY(multipleText, (0, 20), (0.3, 66, Ease.OutQuad), (0.65, 72), (Impact, 0, Ease.InQuad))
                .Scale(valueLine, (Impact, 1), (Impact + 0.1, 1.35), (1.2, 1))
                .Event(Impact, UpdateProductionValue)
                .Event(Impact, burst.Play), next: "Idle");
        return new Node(burst, multipleText).Having(prodctionAni);
    }

    /// <summary>
    /// A looping set starts by itself when its node is enabled, so activating autoEffect is enough.
    /// The single burst is faster and denser, and waits for Play, which GradeShow calls on impact.
    /// </summary>
    private static Particles Sparkles(bool loop) => new(Config.GetEffectImg("Sparkle"))
    {
        Loop = loop,
        PlayOnEnable = loop,
        Count = loop ? 6 : 14,
        Speed = loop ? (10, 40) : (160, 380),
        Drag = 0.8f,
        ParticleSize = (24, 46),
        Colors = [Palette.Gold, Palette.Butter],
    };
}

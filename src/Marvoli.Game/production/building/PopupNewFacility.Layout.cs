/*
 * Builds the unveiling popup: the showcase with its confetti, the texts, a before-and-after
 * comparison, and the button that closes it. SetData fills these nodes, and the comparison stays
 * hidden unless Compare is reached. The start button is the close button, and the purchase that
 * Open handed over waits for that closing.
 */
namespace Marvoli.Game;

public sealed partial class PopupNewFacility
{
    /// <summary>
    /// Holds two icons, one from each Side call in Build; Compare gives both the same unit sprite,
    /// or hides them when there is none.
    /// </summary>
    private readonly List<Image> unitIcons = [];
    private Label heading = null!, textName = null!, textDesc = null!, textCaption = null!;
    private Image imgBefore = null!, imgAfter = null!;
    private Showcase showcase = null!;
    private Node comparison = null!;
    private Particles confetti = null!;

    public Label TextBefore { get; private set; } = null!;
    public Label TextAfter { get; private set; } = null!;
    public Button StartBtn => closeBtn!;

    protected internal override string ShowSound => "reward";

    protected override Node Build(Theme theme) => new Column(76,
        showcase = new Showcase().With(confetti = Confetti()),
        Kit.Dialog(theme, heading = Kit.Title(),
            new Column(8, textName = Kit.Text("", 54).NoWiderThan(780), textDesc = Kit.Body("", 35)).FillWidth(),
            comparison = Kit.Well(theme,
                textCaption = Kit.Note(),
                new Row(20,
                    Side(imgBefore = Kit.Icon(size: 150), TextBefore = Kit.Text("", 44)),
                    Kit.Icon("Field_TapArrow", 80).Rotated(90),
                    Side(imgAfter = Kit.Icon(size: 150).Bobbing(8), TextAfter = Kit.Text("", 44).Colored(Palette.DeepGreen)))),
            closeBtn = Kit.Button(theme.Confirm, "str_field_start").Sized(460, 128)
                .AsTutorialTarget(TutorialIdent.PopupNewFacilityTabBtn)));

    /// <summary>
    /// The burst starts 0.15 s into the clip, not with its first frame.
    /// </summary>
    protected override Clip ShowClip() => Kit.SpringIn(Body, Dim).Event(0.15f, confetti.Play);

    private Column Side(Image picture, Label figure)
    {
        // Added before the row is made, so that unitIcons[^1] below is this side's own icon.
        unitIcons.Add(Kit.Icon(size: 48));
        return new Column(4, picture, new Row(8, unitIcons[^1], figure.NoWiderThan(220))).Sized(290, 0);
    }

    private static Particles Confetti() => new(Config.GetEffectImg("Confetti"))
    {
        Count = 40,
        Lifetime = 1.6f,
        Speed = (450, 950),
        Spread = 170,
        Gravity = 900,
        Drag = 0.6f,
        Spin = 400,
        Colors = Palette.Confetti,
    };
}

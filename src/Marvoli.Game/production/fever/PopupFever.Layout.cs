/*
 * Lays out the jukebox dialog and the three states of its machine. Build calls Jukebox, which also
 * sets FeverCoinTarget and PopupFeverAni, so neither these nor the labels can be used before Build
 * has run. The logic half then plays "Idle", "Insert" or "Run" by name.
 */
namespace Marvoli.Game;

public sealed partial class PopupFever
{
    private const float Beat = FeverArt.Beat;

    private static readonly Color DanceFloor = Color.Rgb(0x5b3f80);

    private Label textEffect = null!;
    private Label textPerCoin = null!;
    private Bar sliderTime = null!;
    private Animator PopupFeverAni = null!;

    /// <summary>The coin slot.</summary>
    private Node FeverCoinTarget = null!;

    public CandyButton startBtn { get; private set; } = null!;
    /// <summary>
    /// Both labels belong to other widgets, the time to the bar and the coin count to the button.
    /// </summary>
    public Label textRemindTime => sliderTime.Label;
    public Label textCoin => startBtn.Label;

    protected override Node Build(Theme theme) =>
        Kit.Dialog(theme, "str_fever_title",
            Jukebox(),
            textEffect = Kit.Text("", 36).FillWidth(),
            Kit.Well(theme,
                Kit.Row(Kit.Icon("Icon_Clock", 64), sliderTime = Kit.Bar(FeverArt.Hot, 620, 54).Outlined()),
                textPerCoin = Kit.Note()),
            startBtn = Kit.Button(theme.Confirm, "", FeverArt.Coin).Captioned("str_fever_insert").TextSize(44).Sized(460, 150)
                .AsTutorialTarget(TutorialIdent.PopupFeverInsertCoin),
            Kit.Row(FeverArt.LiftedDust().Sized(68), Kit.Note("str_fever_how").NoWiderThan(700)))
            .Closable(out closeBtn);

    private Box Jukebox()
    {
        var machine = FeverArt.Rig("Machine");
        var rays = Kit.Rays(1100, FeverArt.Hot);
        var notes = FeverArt.Notes(10).Sized(700, 200).At(0, -140);
        (notes.Lifetime, notes.Speed, notes.PlayOnEnable) = (2, (120, 240), true);
        var party = new Node(rays, notes);
        // The slot is a child of the body, so it moves with the body's squash, and so does a coin
        // that is instantiated under it.
        FeverCoinTarget = machine["body"].Add(new Node().At(0, 107));

        // Shared by both lit states. Each set of bulbs gets half the clip: 0.25 seconds in
        // "Insert", 0.2 in "Run".
        Clip Awake(Clip clip) => clip.Chase(machine).Without(machine["asleep"]);
        // "Idle" hides the party and all lit parts. "Insert" grows the flame from nothing and
        // leads into "Run", which loops once per beat until "Idle" is played again.
        PopupFeverAni = machine.Animator
            .Add("Idle", new Clip(2.4f, loop: true)
                .Without(party, machine["awake"], machine["flame"], machine["bulbs_a"], machine["bulbs_b"])
                .Squash(machine["body"], (0, 1), (1.2, 0.98), (2.4, 1)))
            .Add("Insert", Awake(new Clip(0.5f))
                .Squash(machine["body"], (0, 0.85), (0.18, 1.1), (0.5, 1))
                .Scale(machine["flame"], (0, 0), (0.5, 1, Ease.OutBack)), next: "Run")
            .Add("Run", Awake(new Clip(Beat, loop: true))
                .Squash(machine["body"], (0, 1), (Beat / 2, 0.96), (Beat, 1))
                .Squash(machine["flame"], (0, 1), (Beat / 2, 1.12), (Beat, 1)));
        return Kit.Showcase(DanceFloor, 620, party, FeverArt.Picture("Stage"), machine);
    }
}

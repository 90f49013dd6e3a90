/*
 * Builds the still picture and the message card above it, along with the clip that times the show.
 * ShowNext fills the card and plays the clip, whose end calls ShowNext again until the queue is
 * empty.
 */
namespace Marvoli.Game;

public sealed partial class PopupProduction
{
    private const float NoteWidth = 520;

    /// <summary>
    /// Half of the widest note with its padding, (520 + 2 × 40) / 2 = 300, equals the side margin,
    /// so change them together.
    /// </summary>
    private static readonly Vector2 ScreenMargin = new(300, 260);

    private Image BGImg = null!, icon = null!;
    private Label title = null!, value = null!, note = null!;
    private Box valueMessageImg = null!;
    private Node messageRoot = null!, valueMessage = null!;
    private Animator productionAni = null!;

    // It lets every tap through: one that lands while the picture is frozen ends the show, and goes where it was meant.
    protected override Color? BackdropColor => null;

    protected internal override string? ShowSound => null;

    protected internal override string? HideSound => null;

    protected override Clip? ShowClip() => null;

    protected override Node Build(Theme theme)
    {
        valueMessage = new Column(0,
                valueMessageImg = Kit.Candy(Palette.Blue, 48).Backdrop(),
                title = Kit.Title("", 32),
                new Row(16, icon = Kit.Icon(size: 96), value = Kit.Title("", 64).NoWiderThan(380)),
                note = Kit.Title("", 28).NoWiderThan(NoteWidth).Inactive())
            .Padded(new Insets(40, 24, 40, 32)).Inactive();

        // The message pops in by 0.25 s, drifts until 0.9 and fades out by 1.1. The clip moves
        // valueMessage, while Begin places its parent messageRoot, so the two do not overwrite
        // each other.
        productionAni = valueMessage.AddComponent(new Animator().Add(ShowValueState, new Clip(1.1f)
            .Scale(valueMessage, (0, 0.3), (0.25, 1, Ease.OutBack))
            .MoveY(valueMessage, (0, -80), (0.25, 0, Ease.OutQuad), (0.9, 10), (1.1, 70, Ease.InQuad))
            .Fade(valueMessage, (0.9, 1), (1.1, 0))));

        IgnoresPointer = true;
        return new Node(BGImg = new Image().Fill(), messageRoot = new Node(valueMessage)).Fill();
    }
}

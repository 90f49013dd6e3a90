/*
 * Stacks masked slats under a separate outline, so that RollUp can slide the slats out of view
 * while the outline stays put and fades.
 */
namespace Marvoli.Game;

/// <summary>A shop-front roller shutter that closes off whatever it is added to, with a picture and a notice on it.</summary>
public sealed class Shutter : Node
{
    public const float Radius = 32;

    /// <summary>
    /// Holds picture and notice too, so they rise with the slats; the mask sits on its parent and
    /// does not move.
    /// </summary>
    private readonly Node slats;
    private readonly Box frame;

    public Shutter(Node picture, params ReadOnlySpan<Node?> notice) => this.Fill().Blocking().With(
        new Node(
            slats = new Node(
                new Image(Config.GetCommonImg("Hire_Shutter")) { Fit = ImageFit.Tile }.Fill(),
                new Box(Palette.Plum) { OutlineColor = Palette.Ink, OutlineWidth = 5 }.Sized(0, 30).FillWidth(-10)
                    .Dock(Anchors.Bottom),
                new Column(18, picture).With(notice).At(0, 16)).Fill()).Fill(3).Masked(Radius),
        frame = new Box(Color.Clear, Radius) { OutlineColor = Palette.Ink, OutlineWidth = Kit.Line }.Fill());

    /// <summary>
    /// Shares are of the height: over 1 second the slats lift to 0.08, sag to 0.03 at 0.35, then
    /// clear the opening.
    /// </summary>
    public Clip RollUp(float seconds) => new Clip(seconds)
        .Value(share => slats.Offset = new Vector2(0, share * Height), rest: 0,
            (0, 0), (seconds * 0.2, 0.08), (seconds * 0.35, 0.03), (seconds, 1))
        .Fade(frame, (seconds * 0.7, 1), (seconds, 0));
}

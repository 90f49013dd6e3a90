/*
 * Builds the full-screen fever show, which FeverSystem plays in BeginShow and stops in EndFever.
 * The constructor stacks glow, beams, garlands, confetti and notes, which loop by themselves, and
 * gives the effect one clip that moves only the shout. Play activates the node before the base
 * class starts it, because Stop leaves it inactive.
 */
namespace Marvoli.Game;

/// <summary>The workshop as a disco: a shout, then coloured light, party bulbs and confetti until it is stopped.</summary>
[EffectPath("Effect/Fever", ui: true)]
public sealed class FeverEffect : Effect
{
    private const float Beat = FeverArt.Beat;
    private const float GarlandScale = 0.7f;

    public FeverEffect()
    {
        // The lights lie over the line, and under its widgets and the HUD.
        this.Sorted(LineOrder.AboveToys + 1, SortingLayer.World).Pivoted(Anchors.Top).Sized(Screen.Width, Screen.Height);
        var shout = Shout();
        this.With(
            Glow(),
            Beam(Anchors.TopLeft, 26, Palette.Gold, 6), Beam(Anchors.Top, 0, Palette.Pink, 10),
            Beam(Anchors.TopRight, -26, Palette.Blue, 8),
            Garlands(Anchors.Left, 90), Garlands(Anchors.Right, -90),
            FallingConfetti(), RisingNotes(), shout);
        // The shout is built invisible and shown by this clip alone: it drops in from 700 above
        // within 0.45 seconds, holds until 1.5 and is gone at 1.9.
        Plays(new Clip(1.9f)
            .Show(shout, 0, 1.9f)
            .MoveY(shout, (0, 700), (0.45, 0, Ease.OutBack), (1.5, 0), (1.9, 700, Ease.InBack)));
    }

    public override void Play(Vector2 worldPos)
    {
        Active = true;
        base.Play(worldPos);
    }

    public override void Stop()
    {
        base.Stop();
        Active = false;
    }

    private static Image Glow()
    {
        var glow = FeverArt.Picture("Glow");
        return glow.Looping(new Clip(2 * Beat, loop: true).Fade(glow, (0, 1), (Beat, 0.75), (2 * Beat, 1)));
    }

    /// <summary>
    /// The outer node holds the fixed lean and the inner cone sways around it. Six beats make 6 ×
    /// 0.4 = 2.4 seconds, so the three beams drift out of step.
    /// </summary>
    private static Node Beam(Vector2 corner, float lean, Color color, int beats) =>
        new Node(new LightCone(color.WithAlpha(0.2f)).Swaying(16, beats * Beat)).Pin(corner, 0, 120).Rotated(lean);

    private static Node Garlands(Vector2 edge, float degrees)
    {
        // Both pictures contain the wire and one set of bulbs each, so swapping them every 0.4
        // seconds blinks the bulbs while the wire seems to stay.
        Image first = Garland("bulbs_a", degrees).Dock(edge), second = Garland("bulbs_b", degrees).Dock(edge);
        return new Node(first, second).Fill().Looping(new Clip(2 * Beat, loop: true).Show(first, 0, Beat).Show(second, Beat));
    }

    /// <summary>Three garlands down an edge. They are composed upright, as a turned picture is slow without OpenGL.</summary>
    private static Image Garland(string litBulbs, float degrees)
    {
        var garland = FeverArt.Picture("Garland").Sprite!.Only("wire", litBulbs);
        var (length, depth) = (garland.Size.X * GarlandScale, garland.Size.Y * GarlandScale);
        // The picture is turned by 90 degrees, so its depth becomes the width and its length runs
        // down the edge. Places -1, 0 and 1 put one copy in the middle and one a full length to
        // either side.
        return new Image(Sprite.Compose(garland.Name, new Vector2(depth, Screen.Height),
            [.. Enumerable.Range(-1, 3).Select(place => (garland, new Vector2(0, place * length), GarlandScale, degrees))]));
    }

    private static Particles FallingConfetti()
    {
        // Without drag, the speed alone carries a piece 280 × 5 = 1400 to 420 × 5 = 2100 units in
        // its lifetime.
        var confetti = EffectKit.Confetti(36, reach: 0);
        (confetti.Loop, confetti.Lifetime, confetti.Drag) = (true, 5, 0);
        (confetti.Direction, confetti.Spread, confetti.Speed) = (-90, 24, (280, 420));
        return confetti.Sized(Screen.Width, 1).Pin(Anchors.Top);
    }

    private static Particles RisingNotes()
    {
        var notes = FeverArt.Notes(7);
        (notes.Lifetime, notes.Speed) = (3, (160, 300));
        return notes.Sized(Screen.Width, 1).Pin(Anchors.Bottom, 0, 160);
    }

    private static Node Shout() =>
        new Node { Visible = false }.Pin(Anchors.Top, 0, -170).Sorted(ScreenOrder, SortingLayer.Top).With(
            new Box(Palette.Ink).Sized(Kit.Line, 400).At(0, 280),
            Kit.Rays(760, Palette.Butter).At(0, -40),
            FeverArt.Picture("Ball").Swaying(8, 2 * Beat),
            Kit.Title("str_fever_shout", 150).NoWiderThan(640).Colored(Palette.Gold).Rotated(4).At(0, -150).Pulsing(0.1f, Beat));

    /// <summary>A flat shape, because a turning picture of this size is slow to draw without OpenGL.</summary>
    private sealed class LightCone(Color color) : Node
    {
        /// <summary>
        /// The tip is at the origin, so the cone swings from its tip.
        /// </summary>
        private readonly Shape cone = new([Vector2.Zero, new(-250, -2400), new(250, -2400)], closed: true);

        protected override void Draw(Painter painter) => painter.Fill(cone, color);
    }
}

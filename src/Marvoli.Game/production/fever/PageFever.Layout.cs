/*
 * Builds the view of the dust drag: a shade, the collector, a puff and the dust that hangs from
 * the pointer. Build fills the fields, and the drag code then moves the dust, plays the
 * collector's clips by name and tests the pointer against CollectorRect.
 */
namespace Marvoli.Game;

public sealed partial class PageFever
{
    private Box shade = null!;
    private Image dust = null!;
    private Animator CollectorAni = null!;

    /// <summary>The puff where the dust is let go.</summary>
    private Particles Collector = null!;

    /// <summary>The area in which a dust can be dropped.</summary>
    public Node CollectorRect { get; private set; } = null!;

    protected override Node Build(Theme theme)
    {
        var hoover = FeverArt.Rig("Collector");
        var body = hoover["body"];
        // FollowPointer plays "ScaleShow" when the pointer enters the collector, Drop plays "Gulp"
        // when a dust goes in, and both fall back to "Idle".
        CollectorAni = hoover.Animator
            .Add("Idle", new Clip(0.7f, loop: true).Squash(body, (0, 1), (0.35, 1.03), (0.7, 1)))
            .Add("ScaleShow", new Clip(0.6f).Scale(body, (0, 1), (0.25, 1.15, Ease.OutBack), (0.6, 1)), next: "Idle")
            .Add("Gulp", new Clip(0.3f).Squash(body, (0, 1.15), (0.12, 0.85), (0.3, 1)), next: "Idle");
        Collector = EffectKit.Sparkles(14, reach: 170).Autoplaying();

        // The size of CollectorRect, 460 by 480, decides where a drop counts, whatever the size of
        // the pictures in it. The puff stays inactive until Drop places and activates it.
        return new Node(
            shade = new Box(Palette.Night.WithAlpha(0.35f)).Fill(),
            CollectorRect = new Node(
                Kit.Rays(700, Palette.Butter),
                hoover,
                Kit.Title("str_fever_drag", 48).Pin(Anchors.Top, 0, 40).Bobbing())
                .Sized(460, 480).Dock(Anchors.Bottom, 0, 190),
            Collector.Inactive(),
            dust = FeverArt.LiftedDust().Sized(170).Swaying(12, 0.4f)).Fill();
    }

    protected override Clip ShowClip() =>
        new Clip(0.18f).Fade(shade, (0, 0), (0.18, 1)).Scale(CollectorRect, (0, 0.6), (0.18, 1, Ease.OutBack));

    protected override Clip HideClip() => Kit.ShrinkOut(CollectorRect, shade);
}

/*
 * Builds the nodes of the reward icon and the three clips that move them. The clips scale the
 * inner prize node, which leaves the outer node free for the flight that Set puts together. Set
 * plays "Hide" as the second move starts, and Arrive plays "Hit" on landing.
 */
namespace Marvoli.Game;

public sealed partial class GoodEffect
{
    /// <summary>
    /// "Hide" ends at this scale and "Hit" starts from it, so the icon does not jump in size when
    /// one clip follows the other.
    /// </summary>
    private const float iconIdleScale = 0.62f;

    private readonly Image icon;
    private readonly Label itemCnt;
    private readonly Label titleText;
    private readonly Particles hitEffect;
    private readonly Animator animator;

    public GoodEffect()
    {
        var halo = new Node(EffectKit.Glow(300, Palette.Butter), Kit.Rays(340, Color.White));
        var ring = EffectKit.Ring(220, Palette.Butter).Faded(0);
        var greeting = EffectKit.Sparkles(10, reach: 170).Autoplaying();
        var prize = new Node(
            halo,
            icon = Kit.Icon(size: 132),
            itemCnt = Kit.Title(size: 50).At(0, -88),
            titleText = Kit.Title(size: 44).Colored(Palette.Butter).NoWiderThan(760).At(0, 120));
        hitEffect = EffectKit.Sparkles(12, reach: 130);

        this.Sorted(Effect.ScreenOrder, SortingLayer.Top).With(greeting, ring, prize, hitEffect);
        // "Hide" lasts secondMoveTime, so the shrinking ends together with the flight. "Hit" sets
        // halo and title to zero at its start, which is where "Hide" has left them.
        animator = AddComponent(new Animator()
            .Add("Show", new Clip(0.8f)
                .Scale(prize, (0, 0), (0.35, 1, Ease.OutBack))
                .Rotate(icon, (0.15, -14), (0.8, 0, Ease.OutElastic)))
            .Add("Hide", new Clip(secondMoveTime)
                .Fade(halo, (0, 1), (0.8, 0))
                .Fade(titleText, (0, 1), (0.3, 0))
                .Scale(prize, (0, 1), (0.5, 1.12), (secondMoveTime, iconIdleScale, Ease.InQuad)))
            .Add("Hit", new Clip(0.45f)
                .Fade(halo, (0, 0))
                .Fade(titleText, (0, 0))
                .Fade(itemCnt, (0, 0))
                .Scale(prize, (0, iconIdleScale), (0.1, 0.8), (0.3, 0, Ease.InBack))
                .Ripple(ring, 0, 0.45f)));
    }
}

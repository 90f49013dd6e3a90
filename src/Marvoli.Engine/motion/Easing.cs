/*
 * Turns linear progress into eased progress for tweens and clip keys. Apply picks the formula, and
 * several Out curves come from their In twins through Mirror, which calls Apply again. The Back
 * and elastic curves can leave the range from 0 to 1 on the way.
 */
namespace Marvoli.Engine;

/// <summary>The curves of <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>Bends a progress from 0 to 1; it is clamped first.</summary>
    public static float Apply(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.Step => 0,
        Ease.InOutSine => 0.5f - 0.5f * MathF.Cos(t * MathF.PI),
        Ease.InQuad => t * t,
        Ease.OutQuad => Mirror(Ease.InQuad, t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Mirror(Ease.InCubic, t),
        Ease.InQuart => t * t * t * t,
        Ease.OutQuart => Mirror(Ease.InQuart, t),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => Mirror(Ease.InBack, t),
        Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / 0.3f),
        Ease.OutBounce => Bounce(t),
        _ => t,
    };

    /// <summary>
    /// Turns the curve around both ways: OutQuad at 0.25 is 1 - 0.75 * 0.75 = 0.4375.
    /// </summary>
    private static float Mirror(Ease ease, float t) => 1 - ease.Apply(1 - t);

    /// <summary>A fall and three hops, each a quarter as high as the last.</summary>
    private static float Bounce(float t)
    {
        // The fall spans 1 of x and the hops 1, 0.5 and 0.25, which makes 2.75.
        float x = t * 2.75f;
        var (middle, reach) = x switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        // The pieces meet at 1; halfway through the first hop, x = 1.5 gives 1 - 0.25 + 0 = 0.75.
        return 1 - reach * reach + (x - middle) * (x - middle);
    }
}

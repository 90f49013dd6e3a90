/*
 * Builds a shared reveal from rays, two rings, puffs, sparkles and confetti, which the inherited
 * Play sets off together. Subclasses choose only the colour and the number of confetti pieces. The
 * rays and rings move by the clip, the rest as particles.
 */
namespace Marvoli.Game;

/// <summary>A puff of stuffing, out of which something new appears under confetti.</summary>
public abstract class RevealEffect : Effect
{
    protected RevealEffect(Color color, int confetti)
    {
        var rays = Kit.Sunburst(820, color).Faded(0);
        var ring = EffectKit.Ring(640, color).Faded(0);
        // Stays white whatever colour the subclass passes, unlike the rays and the larger ring.
        var echo = EffectKit.Ring(460, Color.White).Faded(0);
        this.With(
            rays, ring, echo,
            EffectKit.Puffs(14, reach: 200).Sized(160, 60),
            EffectKit.Sparkles(16, reach: 330),
            EffectKit.Confetti(confetti, reach: 420).Sized(160, 1));
        // The echo's alpha is held at 0 until 0.149 s and jumps to 1 at 0.15 s, so it follows the
        // first ring.
        Plays(new Clip(1.1f)
            .Ripple(rays, 0, 1.1f)
            .Rotate(rays, (0, 0), (1.1, -40, Ease.Linear))
            .Ripple(ring, 0, 0.6f)
            .Ripple(echo, 0.15f, 0.7f));
    }
}

/// <summary>A floor is built or a slot opens.</summary>
[EffectPath("Effect/FacilityOpen", ui: false)]
public sealed class FacilityOpenEffect() : RevealEffect(Palette.Gold, confetti: 44);

[EffectPath("Effect/FacilityEndChangeClawSecond", ui: false)]
public sealed class FacilityEndChangeClawSecond() : RevealEffect(Palette.Blue, confetti: 20);

[EffectPath("Effect/FacilityEndChangeClawThird", ui: false)]
public sealed class FacilityEndChangeClawThird() : RevealEffect(Palette.Pink, confetti: 60);

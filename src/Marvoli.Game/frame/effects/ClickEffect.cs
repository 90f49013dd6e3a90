/*
 * Spreads a white ring and throws six small sparkles from the tapped point, both started by the
 * inherited Play.
 */
namespace Marvoli.Game;

/// <summary>The ripple under every tap.</summary>
[EffectPath("Effect/Click", ui: true)]
public sealed class ClickEffect : Effect
{
    public ClickEffect()
    {
        var ring = Add(EffectKit.Ring(130, Color.White).Faded(0));
        Add(EffectKit.Sparkles(6, reach: 70)).ParticleSize = (20, 38);
        // Ripple ends at alpha 0, the ring's resting value, so nothing shows between taps.
        Plays(new Clip(0.35f).Ripple(ring, 0, 0.35f));
    }
}

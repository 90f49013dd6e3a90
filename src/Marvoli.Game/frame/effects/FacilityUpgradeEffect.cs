/*
 * Marks a level gained with a glow, a ring, arrows and sparkles, which the inherited Play starts
 * together at the given point.
 */
namespace Marvoli.Game;

/// <summary>A flash and rising arrows for a level gained.</summary>
[EffectPath("Effect/FacilityUpgrade", ui: false)]
public sealed class FacilityUpgradeEffect : Effect
{
    public FacilityUpgradeEffect()
    {
        // Starts at alpha 0 because only the clip makes it visible; otherwise it would show before
        // the first play.
        var glow = EffectKit.Glow(520, Palette.Butter).Faded(0);
        var ring = EffectKit.Ring(360, Color.White).Faded(0);
        // Zero spread keeps the six arrows on parallel paths, and zero spin stops them turning.
        var arrows = new Particles(Config.GetCommonImg("Icon_Arrow"))
        {
            Count = 6,
            Speed = (200, 380),
            Spread = 0,
            Spin = 0,
            ParticleSize = (44, 68),
            EndScale = 0.8f,
        };
        this.With(glow, ring, arrows.Sized(300, 100), EffectKit.Sparkles(12, reach: 220));
        Plays(new Clip(0.5f).Ripple(glow, 0, 0.5f).Ripple(ring, 0, 0.4f));
    }
}

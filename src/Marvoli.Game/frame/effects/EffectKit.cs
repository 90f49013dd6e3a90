namespace Marvoli.Game;

/// <summary>The parts that effects are made of. A reach is about how far the fastest particle gets.</summary>
public static class EffectKit
{
    public static Image Glow(float size, Color color) => new Image(Config.GetEffectImg("Glow")).Sized(size).Tinted(color);

    public static Image Ring(float size, Color color) => new Image(Config.GetEffectImg("Ring")).Sized(size).Tinted(color);

    public static Particles Sparkles(int count, float reach) => new(Config.GetEffectImg("Sparkle"))
    {
        Count = count,
        Lifetime = 0.55f,
        Speed = (reach * 1.6f, reach * 3.6f),
        Drag = 1,
        ParticleSize = (28, 58),
        EndScale = 0.2f,
        Spin = 90,
        Colors = [Color.White, Palette.Butter, Palette.Gold],
    };

    public static Particles Puffs(int count, float reach) => new(Config.GetEffectImg("Puff"))
    {
        Count = count,
        Lifetime = 0.8f,
        Speed = (reach * 1.2f, reach * 2.5f),
        Drag = 1,
        Gravity = -120,
        ParticleSize = (110, 170),
        EndScale = 0.4f,
        Spin = 50,
    };

    public static Particles Confetti(int count, float reach) => new(Config.GetEffectImg("Confetti"))
    {
        Count = count,
        Lifetime = 1.5f,
        Speed = (reach * 1.3f, reach * 3),
        Spread = 110,
        Drag = 0.7f,
        Gravity = reach * 2.2f,
        ParticleSize = (18, 30),
        EndScale = 0.9f,
        Spin = 540,
        Colors = Palette.Confetti,
    };

    /// <summary>A party popper, fired towards an angle as soon as it is shown.</summary>
    public static Particles Popper(float direction) => new(Config.GetEffectImg("Confetti"))
    {
        PlayOnEnable = true,
        Count = 40,
        Lifetime = 2,
        Direction = direction,
        Spread = 60,
        Speed = (600, 1700),
        Drag = 0.5f,
        Gravity = 1000,
        Spin = 540,
        EndScale = 0.9f,
        Colors = Palette.Confetti,
    };

    /// <summary>Confetti that keeps falling over the whole screen.</summary>
    public static Particles ConfettiRain() => new Particles(Config.GetEffectImg("Confetti"))
    {
        PlayOnEnable = true,
        Loop = true,
        Count = 60,
        Lifetime = 5,
        Direction = -90,
        Spread = 24,
        Speed = (340, 520),
        Spin = 300,
        EndScale = 1,
        Colors = Palette.Confetti,
    }.Sized(Screen.Width, 10).Pin(Anchors.Top, 0, 40);

    /// <summary>Coins thrown upwards that fall back.</summary>
    public static Particles Fountain(Sprite? coin, int count, float reach) => new(coin)
    {
        Count = count,
        Lifetime = 1,
        Speed = (reach * 2.8f, reach * 4.4f),
        Spread = 60,
        Gravity = reach * 8.5f,
        ParticleSize = (52, 76),
        EndScale = 0.9f,
        Spin = 240,
    };

    /// <summary>Lets particles start by themselves each time they are shown.</summary>
    public static Particles Autoplaying(this Particles particles)
    {
        particles.PlayOnEnable = true;
        return particles;
    }

    /// <summary>Lets a ring or a glow, which rests at an alpha of 0, spread out and fade.</summary>
    public static Clip Ripple(this Clip clip, Node node, float from, float to) => clip
        .Scale(node, (from, 0.2), (to, 1, Ease.OutCubic))
        .Fade(node, (from - 0.001, 0), (from, 1), (to, 0, Ease.InQuad));
}

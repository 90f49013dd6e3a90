namespace Marvoli.Game;

/// <summary>Confetti on the scale of the whole screen.</summary>
internal static class Celebration
{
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
}

namespace Marvoli.Game;

/// <summary>The pictures and colours that the views of fever share.</summary>
internal static class FeverArt
{
    /// <summary>The seconds of one step of everything that dances.</summary>
    public const float Beat = 0.4f;

    public static readonly Color Hot = Color.Rgb(0xff6fa0);

    public static Sprite? Coin => Config.GetDynamicImg("Dynamic_Icon_FeverCoin");

    public static Sprite Sprite(string name) => Config.GetEffectImg($"Fever_{name}")!;

    public static Image Picture(string name) => new(Sprite(name));

    public static Rig Rig(string name) => new(Sprite(name));

    /// <summary>A dust bunny off the ground, so without its shadow.</summary>
    public static Image LiftedDust() => new(Sprite("Dust").Only("body"));

    /// <summary>Lets the two sets of bulbs of a rig light up in turn, for the whole of a clip.</summary>
    public static Clip Chase(this Clip clip, Rig rig) =>
        clip.Show(rig["bulbs_a"], 0, clip.Duration / 2).Show(rig["bulbs_b"], clip.Duration / 2);

    /// <summary>Hides parts for the whole of a clip.</summary>
    public static Clip Without(this Clip clip, params Node[] parts) => parts.Aggregate(clip, (_, part) => clip.Show(part, 0, 0));

    public static Particles Notes(int count) => new(Sprite("Note"))
    {
        Loop = true,
        Count = count,
        Spread = 30,
        Spin = 20,
        ParticleSize = (44, 68),
        EndScale = 0.9f,
        Colors = Palette.Confetti,
    };
}

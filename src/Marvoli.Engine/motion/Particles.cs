namespace Marvoli.Engine;

/// <summary>
/// A burst or a stream of sprites. Each particle is a pure function of its number and its age, worked out while
/// drawing, so particles that nobody sees cost nothing. They are born anywhere within the node's size.
/// </summary>
public sealed class Particles(params Sprite?[] sprites) : Node
{
    private const float FadeShare = 0.3f;
    private const float GrowShare = 0.12f;

    private double startedAt = double.PositiveInfinity;
    private double stoppedAt;
    private int seed;

    private enum Trait { Life, Direction, Speed, X, Y, Size, Tint, Spin, Count }

    /// <summary>The particles of a burst, or those alive at once in a stream.</summary>
    public int Count { get; set; } = 12;

    /// <summary>Streams until stopped, instead of bursting once.</summary>
    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }
    public float Lifetime { get; set; } = 0.7f;
    public (float Min, float Max) Speed { get; set; } = (200, 500);

    /// <summary>Degrees anticlockwise from the right; 90 is up.</summary>
    public float Direction { get; set; } = 90;

    /// <summary>The width of the fan around the direction, in degrees.</summary>
    public float Spread { get; set; } = 360;

    /// <summary>Downward acceleration.</summary>
    public float Gravity { get; set; }

    /// <summary>From 0 to 1: how much of its starting speed a particle has lost by the end of its life.</summary>
    public float Drag { get; set; }

    public (float Min, float Max) ParticleSize { get; set; } = (32, 56);

    /// <summary>The scale that a particle has reached when it dies.</summary>
    public float EndScale { get; set; } = 0.5f;

    /// <summary>The fastest turn in degrees a second, either way.</summary>
    public float Spin { get; set; } = 180;

    /// <summary>Tints to choose from.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    public bool IsPlaying => Time.Now >= startedAt && Time.Now < stoppedAt + Lifetime;

    public void Play()
    {
        startedAt = Time.Now;
        stoppedAt = Loop ? double.PositiveInfinity : startedAt;
        seed = Rng.Cosmetic.Range(0, int.MaxValue);
    }

    /// <summary>Ends a stream; the particles under way live out their time.</summary>
    public void Stop() => stoppedAt = Math.Min(stoppedAt, Time.Now);

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => startedAt = double.PositiveInfinity;

    protected override void Draw(Painter painter)
    {
        if (!IsPlaying || sprites.Length == 0)
            return;

        double now = Time.Now, interval = Loop ? Lifetime / Count : 0;
        int newest = Loop ? (int)((Math.Min(now, stoppedAt) - startedAt) / interval) : Count - 1;
        for (int number = Math.Max(0, newest - Count + 1); number <= newest; number++)
            DrawParticle(painter, number, (float)(now - startedAt - number * interval));
    }

    private void DrawParticle(Painter painter, int number, float age)
    {
        float life = age / (Lifetime * float.Lerp(0.75f, 1, Roll(number, Trait.Life)));
        if (life >= 1 || sprites[number % sprites.Length] is not { } sprite)
            return;

        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Direction + (Roll(number, Trait.Direction) - 0.5f) * Spread));
        float distance = float.Lerp(Speed.Min, Speed.Max, Roll(number, Trait.Speed)) * age * (1 - Drag * life / 2);
        var origin = LocalRect.Min + Size * new Vector2(Roll(number, Trait.X), Roll(number, Trait.Y));
        var position = origin + new Vector2(cos * distance, sin * distance - Gravity * age * age / 2);
        float size = float.Lerp(ParticleSize.Min, ParticleSize.Max, Roll(number, Trait.Size));
        float scale = size / ParticleSize.Max * Math.Min(1, 0.4f + life / GrowShare) * float.Lerp(1, EndScale, life);
        var tint = Colors[(int)(Roll(number, Trait.Tint) * Colors.Length)];
        painter.Stamp(
            sprite, position, ParticleSize.Max, scale, (Roll(number, Trait.Spin) * 2 - 1) * Spin * (age + 0.5f),
            tint.WithAlpha(tint.A * Math.Min(1, (1 - life) / FadeShare)));
    }

    /// <summary>A fixed random number from 0 up to 1 for one trait of one particle.</summary>
    private float Roll(int number, Trait trait)
    {
        uint bits = (uint)(seed + number * (int)Trait.Count + (int)trait) * 0x9E3779B1;
        bits = (bits ^ bits >> 16) * 0x85EBCA6B;
        bits = (bits ^ bits >> 13) * 0xC2B2AE35;
        return (bits >> 8) / (float)(1 << 24);
    }
}

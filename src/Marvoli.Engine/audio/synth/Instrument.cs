namespace Marvoli.Engine;

/// <summary>A timbre: a few fading sine waves and a band of fading noise. Times are in seconds.</summary>
internal sealed record Instrument(params Instrument.Overtone[] Overtones)
{
    /// <summary>A wave at a multiple of the note's frequency, which falls to about a third in each <c>Decay</c>.</summary>
    public readonly record struct Overtone(double Ratio, double Gain, double Decay);

    private const double Steady = 1000;

    public double Attack { get; init; } = 0.002;

    /// <summary>The fade after the note's written length. Null for what is struck and left to ring.</summary>
    public double? Release { get; init; }

    /// <summary>The depth of the vibrato, as a fraction of the frequency.</summary>
    public double Vibrato { get; init; }

    /// <summary>How far above its pitch a note starts before it drops, as a drum skin does.</summary>
    public double Thump { get; init; }

    /// <summary>Noise filtered around a multiple of the note's frequency.</summary>
    public Overtone Noise { get; init; } = new(1, 0, 0.001);

    public static Instrument Named(string name) => name switch
    {
        "musicbox" => new(new(1, 1, 0.55), new(1.003, 0.2, 0.6), new(2, 0.16, 0.25), new(3, 0.05, 0.12), new(6.27, 0.07, 0.035)),
        "marimba" => new(new(1, 1, 0.2), new(4, 0.28, 0.045), new(9.9, 0.05, 0.012)) { Noise = new(3, 0.12, 0.005) },
        "bell" => new(new(1, 1, 0.4), new(2.76, 0.22, 0.14), new(5.4, 0.07, 0.05)),
        "coin" => new(new(1, 1, 0.09), new(2.01, 0.25, 0.06), new(2.76, 0.15, 0.03)),
        "bass" => new(new(1, 1, 0.8), new(2, 0.42, 0.35), new(3, 0.16, 0.16), new(4, 0.06, 0.08))
        {
            Attack = 0.008,
            Release = 0.09,
        },
        "ocarina" => new(new(1, 1, 4), new(2, 0.08, 2), new(3, 0.05, 2))
        {
            Attack = 0.04,
            Release = 0.1,
            Vibrato = 0.004,
            Noise = new(2, 0.05, 0.15),
        },
        "organ" => new(new(1, 0.7, Steady), new(1.004, 0.3, Steady), new(2, 0.22, Steady), new(3, 0.08, Steady))
        {
            Attack = 0.2,
            Release = 0.35,
        },
        "horn" => new(new(1, 1, 1.5), new(2, 0.6, 1), new(3, 0.4, 0.6), new(4, 0.2, 0.4), new(5, 0.1, 0.25))
        {
            Attack = 0.018,
            Release = 0.07,
            Vibrato = 0.005,
        },
        "bubble" => new(new(1, 1, 0.12), new(2, 0.1, 0.05)) { Attack = 0.004, Release = 0.03 },
        "wood" => new(new(1, 1, 0.02), new(2.57, 0.4, 0.009)) { Attack = 0.001, Noise = new(3, 0.4, 0.004) },
        "drum" => new(new(1, 1, 0.075), new(2, 0.12, 0.03)) { Thump = 1.2 },
        "brush" => new() { Attack = 0.008, Noise = new(7, 1, 0.06) },
        "shaker" => new() { Attack = 0.006, Noise = new(15, 1, 0.02) },
        "cymbal" => new() { Attack = 0.004, Noise = new(14, 1, 0.25) },
        "air" => new() { Attack = 0.07, Release = 0.14, Noise = new(1, 1, Steady) },
        _ => throw new FormatException($"There is no instrument '{name}'."),
    };

    /// <summary>How long a note of a written length can be heard.</summary>
    public double Duration(double length)
    {
        const double decaysToSilence = 6;
        return length + Release ?? decaysToSilence * Overtones.Append(Noise).Max(overtone => overtone.Decay);
    }
}

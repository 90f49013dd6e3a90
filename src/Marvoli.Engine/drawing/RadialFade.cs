namespace Marvoli.Engine;

/// <summary>
/// How a colour fades with the distance from a middle: its alpha at stops from the middle (0) out to the rim (1),
/// and nothing beyond.
/// </summary>
public sealed class RadialFade
{
    public RadialFade(params ReadOnlySpan<(float At, float Alpha)> stops)
    {
        if (stops.Length < 2)
            throw new ArgumentException("A fade needs two stops at least.", nameof(stops));

        Stops = stops.ToArray().Select(stop => stop.At).ToArray();
        Alphas = stops.ToArray().Select(stop => stop.Alpha).ToArray();
    }

    internal float[] Stops { get; }
    internal float[] Alphas { get; }
}

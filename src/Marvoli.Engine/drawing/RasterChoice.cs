namespace Marvoli.Engine;

/// <summary>
/// Chooses how finely a node's picture is rendered. One that holds its size gets a raster of exactly that size, which
/// is crisp and the cheapest to draw; one that is growing or shrinking makes do with the raster it has.
/// </summary>
internal struct RasterChoice
{
    public const int DrawsToSettle = 5;

    private const float MostEnlargement = 1.45f;
    private const float SmallestScale = 0.5f;
    private const float LargestScale = 4;
    private const float SteadyTolerance = 0.0005f;

    private float lastWanted;
    private float chosen;
    private int steadyFrames;

    /// <summary>The nearest power of two, rounding up mostly, so that a spring around a scale of 1 stays on one raster.</summary>
    public static float Coarse(float scale) =>
        Math.Clamp(MathF.Pow(2, MathF.Ceiling(MathF.Log2(scale) - 0.4f)), SmallestScale, LargestScale);

    /// <summary>Has held its size long enough to have chosen the raster that fits it.</summary>
    public readonly bool IsSettled => steadyFrames >= DrawsToSettle - 1;

    /// <summary>What <see cref="Choose"/> answered last.</summary>
    public readonly float Chosen => chosen;

    /// <summary>What <see cref="Choose"/> would answer next, without taking the frame into account.</summary>
    public readonly float Peek(float atRest, float scale)
    {
        var next = this;
        return next.Choose(atRest, scale);
    }

    /// <summary>Pixels per unit to render at, given those at rest and how much the node is scaled.</summary>
    public float Choose(float atRest, float scale)
    {
        float wanted = atRest * Math.Min(scale, LargestScale);
        steadyFrames = Math.Abs(wanted - lastWanted) <= wanted * SteadyTolerance ? steadyFrames + 1 : 0;
        lastWanted = wanted;
        if (steadyFrames == DrawsToSettle - 1)
            chosen = wanted;
        else if (wanted > chosen * MostEnlargement)
            chosen = atRest * Coarse(scale);
        return chosen;
    }
}

namespace Marvoli.Game;

/// <summary>
/// The draw behind packs and hiring. A roll that lands on a boundary goes to the entry before it, so the first entry has one
/// outcome more than its weight and the last one fewer. Weights are given in thousands to keep that small.
/// </summary>
public static class WeightedDraw
{
    public const int Nothing = -1;

    public static int Draw(IReadOnlyList<int> weights)
    {
        int total = weights.Sum();
        return Winner(weights, total > 0 ? Rng.Game.Range(0, total) : 0);
    }

    /// <summary>The position of the weight that a roll falls on.</summary>
    public static int Winner(IReadOnlyList<int> weights, int roll)
    {
        foreach (var (position, weight) in weights.Index())
        {
            roll -= weight;
            if (roll <= 0)
                return position;
        }

        return Nothing;
    }
}

namespace Kestrune;

/// <summary>What card packs draw from.</summary>
public sealed class RandomCard() : PairTable<RandomCardData>(row => (row.random_idx, row.order));

/// <summary>One weighted entry of a draw group.</summary>
public sealed record RandomCardData
{
    public int random_idx { get; init; }
    public int order { get; init; }
    public int type { get; init; }

    /// <summary>0 is any type.</summary>
    public int manage_type { get; init; }

    public int grade { get; init; }
    public int ratio { get; init; }
}

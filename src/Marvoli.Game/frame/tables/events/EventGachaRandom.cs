namespace Kestrune;

/// <summary>The roulette wheels.</summary>
public sealed class EventGachaRandom() : PairTable<EventGachaRandomData>(row => (row.idx, row.order));

/// <summary>One weighted field of a wheel.</summary>
public sealed record EventGachaRandomData
{
    public int idx { get; init; }
    public int order { get; init; }
    public int reward_type { get; init; }
    public int reward_idx { get; init; }

    /// <summary>On a challenge wheel, the multiplier.</summary>
    public BigInteger reward_value { get; init; }

    public int ratio { get; init; }
    public int jackpot_grade { get; init; }

    public Config.RewardItemData Reward => new(reward_type, reward_idx, reward_value);
}

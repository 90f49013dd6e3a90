namespace Kestrune;

/// <summary>The mission pass of each event stage.</summary>
public sealed class EventMission() : PairTable<EventMissionData>(row => (row.stage_idx, row.order));

/// <summary>One mission level and its two rewards.</summary>
public sealed record EventMissionData
{
    public int stage_idx { get; init; }
    public int order { get; init; }

    /// <summary>Event money to earn.</summary>
    public BigInteger value { get; init; }

    public int reward_type { get; init; }
    public int reward_idx { get; init; }
    public int reward_value { get; init; }
    public int premium_reward_type { get; init; }
    public int premium_reward_idx { get; init; }
    public int premium_reward_value { get; init; }

    public Config.RewardItemData Reward => new(reward_type, reward_idx, reward_value);
    public Config.RewardItemData PremiumReward => new(premium_reward_type, premium_reward_idx, premium_reward_value);
}

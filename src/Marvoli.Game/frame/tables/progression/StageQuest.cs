namespace Kestrune;

/// <summary>The quests of each stage.</summary>
public sealed class StageQuest() : PairTable<StageQuestData>(row => (row.stage, row.order));

/// <summary>One quest and its reward.</summary>
public sealed record StageQuestData
{
    public int stage { get; init; }
    public int order { get; init; }
    public int quest_type { get; init; }

    /// <summary>A facility, a currency or a manager level, depending on the quest type.</summary>
    public int quest_object_idx { get; init; }

    public BigInteger quest_value { get; init; }
    public int reward_type { get; init; }

    /// <summary>For a card pack, the <see cref="RandomCard"/> group.</summary>
    public int reward_idx { get; init; }

    public int reward_value { get; init; }

    /// <summary>1 offers a shortcut button.</summary>
    public int shortcut { get; init; }
}

namespace Kestrune;

/// <summary>The stages of the main game and of events.</summary>
public sealed class StageSet() : Table<StageSetData, int>(row => row.stage);

/// <summary>The factors, goal and reward of one stage.</summary>
public sealed record StageSetData
{
    public int stage { get; init; }

    /// <summary>In hundredths.</summary>
    public int stage_value_increment { get; init; }

    /// <summary>In hundredths.</summary>
    public int stage_cost_increment { get; init; }

    public int quest_clear_count { get; init; }
    public int clear_reward_type { get; init; }
    public int clear_reward_idx { get; init; }
    public int clear_reward_value { get; init; }

    /// <summary>Asset address of the stage.</summary>
    public string stage_bg { get; init; } = "";

    public int quest_slot_count { get; init; }

    /// <summary>1 turns the quest guide on.</summary>
    public int quest_guide_type { get; init; }
}

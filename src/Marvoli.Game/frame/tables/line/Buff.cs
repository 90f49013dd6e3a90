namespace Kestrune;

/// <summary>Production multipliers.</summary>
public sealed class Buff() : Table<BuffData, int>(row => row.buff_idx);

/// <summary>One multiplier of a manager, a synergy or a boost.</summary>
public sealed record BuffData
{
    public int buff_idx { get; init; }
    public string buff_name { get; init; } = "";
    public string buff_icon { get; init; } = "";

    /// <summary>1 synergy, 2 manager, 3 boost, 4 price decrease, 5 production speed, 6 storage.</summary>
    public int buff_type { get; init; }

    public int target_type { get; init; }
    public int target_idx { get; init; }

    /// <summary>In thousandths.</summary>
    public int buff_value { get; init; }
}

namespace Kestrune;

/// <summary>The pages of the world map.</summary>
public sealed class World() : Table<WorldData, int>(row => row.world);

/// <summary>One page of ten stages.</summary>
public sealed record WorldData
{
    public int world { get; init; }
    public string name { get; init; } = "";
    public int reward_type { get; init; }
    public int reward_idx { get; init; }
    public int reward_value { get; init; }
}

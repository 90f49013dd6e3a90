namespace Kestrune;

/// <summary>The contents of packages.</summary>
public sealed class PackageGroup() : Table<PackageGroupData, int>(row => row.group);

/// <summary>Parallel lists: entry i of each belongs to reward i.</summary>
public sealed record PackageGroupData
{
    public int group { get; init; }
    public IReadOnlyList<int> reward_type { get; init; } = [];
    public IReadOnlyList<int> reward_idx { get; init; } = [];
    public IReadOnlyList<int> reward_value { get; init; } = [];
    public IReadOnlyList<string> reward_icon { get; init; } = [];
}

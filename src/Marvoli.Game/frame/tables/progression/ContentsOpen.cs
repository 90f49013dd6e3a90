namespace Kestrune;

/// <summary>When each <see cref="Config.ContentsOpenType"/> unlocks.</summary>
public sealed class ContentsOpen() : Table<ContentsOpenData, string>(row => row.idx);

/// <summary>The conditions of one content. -1 is no condition.</summary>
public sealed record ContentsOpenData
{
    public string idx { get; init; } = "";
    public int tuto_number { get; init; }
    public int condition_stage { get; init; }
    public int condition_quest { get; init; }
}

namespace Kestrune;

/// <summary>Reserved. The game reads <see cref="ContentsOpen"/> instead.</summary>
public sealed class ContensOpen() : Table<ContensOpenData, string>(row => row.idx);

/// <summary>The conditions of one content.</summary>
public sealed record ContensOpenData
{
    public string idx { get; init; } = "";
    public int tuto_number { get; init; }
    public int condition_stage { get; init; }
    public int condition_quest { get; init; }
}

namespace Kestrune;

/// <summary>The kinds of quest.</summary>
public sealed class QuestType() : Table<QuestTypeData, int>(row => row.type);

/// <summary>The texts and icon of one kind of quest.</summary>
public sealed record QuestTypeData
{
    public int type { get; init; }
    public string title { get; init; } = "";
    public string desc { get; init; } = "";
    public int cum { get; init; }
    public string icon { get; init; } = "";
    public int notice { get; init; }
}

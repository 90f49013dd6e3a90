namespace Kestrune;

/// <summary>The texts of local notifications.</summary>
public sealed class LocalPush() : Table<LocalPushData, int>(row => row.idx);

/// <summary>One notification.</summary>
public sealed record LocalPushData
{
    /// <summary>1 offline earnings are full, 2 the free pack is ready, 4 the exchange has finished.</summary>
    public int idx { get; init; }

    public string title { get; init; } = "";
    public string desc { get; init; } = "";
}

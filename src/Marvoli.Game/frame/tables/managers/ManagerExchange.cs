namespace Kestrune;

/// <summary>The offers of the card exchange.</summary>
public sealed class ManagerExchange() : Table<ManagerExchangeData, int>(row => row.idx);

/// <summary>One offer of the card exchange.</summary>
public sealed record ManagerExchangeData : IStageTiered
{
    public int idx { get; init; }
    public int order { get; init; }
    public string desc { get; init; } = "";

    /// <summary>1 gives material, 2 gives manager cards.</summary>
    public int exchange_type { get; init; }

    public int grade { get; init; }

    /// <summary>A manager type, or 10 for any.</summary>
    public int card_type { get; init; }

    public int value { get; init; }
    public int need_point { get; init; }

    /// <summary>In seconds.</summary>
    public int time { get; init; }

    public string icon { get; init; } = "";
    public int stage { get; init; }
}

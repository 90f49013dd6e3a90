namespace Kestrune;

/// <summary>The names of the currencies.</summary>
public sealed class Currency() : Table<CurrencyData, int>(row => row.idx);

/// <summary>One currency.</summary>
public sealed record CurrencyData
{
    public int idx { get; init; }
    public string name { get; init; } = "";
    public string img { get; init; } = "";
}

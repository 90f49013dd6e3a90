namespace Kestrune;

/// <summary>Reserved. Tokens take their strength from <see cref="Buff"/> and their icon from <see cref="Item"/>.</summary>
public sealed class BoosterToken() : Table<BoosterTokenData, int>(row => row.idx);

/// <summary>One boost token.</summary>
public sealed record BoosterTokenData
{
    public int idx { get; init; }
    public string name { get; init; } = "";
    public string icon { get; init; } = "";
    public int booster_time { get; init; }
    public int booster_increment { get; init; }
}

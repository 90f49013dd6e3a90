/*
 * Describes card rows as plain init-only data, and hands the base table a selector that takes each
 * row's idx as its key.
 */
namespace Kestrune;

/// <summary>Reserved. Managers are described by <see cref="ManagerBasic"/>.</summary>
public sealed class Card() : Table<CardData, int>(row => row.idx);

/// <summary>One card.</summary>
public sealed record CardData
{
    /// <summary>
    /// A row built without an idx has key 0, so two such rows would share one key.
    /// </summary>
    public int idx { get; init; }
    public string name { get; init; } = "";
    public int type { get; init; }
    public int grade { get; init; }
    public int buff_object { get; init; }
    public int buff_type { get; init; }
    public int buff_value { get; init; }
    public int price { get; init; }
    public int gem_price { get; init; }
    public string img { get; init; } = "";
    public int point { get; init; }
    public int bonus_type { get; init; }
    public int shop_ratio { get; init; }
    public int shop_stage { get; init; }
}

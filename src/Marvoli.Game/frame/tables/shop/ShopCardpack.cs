namespace Kestrune;

/// <summary>The card packs.</summary>
public sealed class ShopCardpack() : Table<ShopCardpackData, int>(row => row.idx);

/// <summary>One card pack.</summary>
public sealed record ShopCardpackData : IStageTiered
{
    public int idx { get; init; }
    public string name { get; init; } = "";
    public string desc { get; init; } = "";
    public int random_card_idx { get; init; }

    /// <summary>The type promised in a pack of ten. 0 is any, and below 0 marks the free pack.</summary>
    public int guarantee_manager_type { get; init; }

    public int guarantee_grade { get; init; }

    /// <summary>The ticket item that pays for one pack.</summary>
    public int price_idx { get; init; }

    public int price_value { get; init; }
    public int gem_price { get; init; }

    /// <summary>The pack's skin. Packs with "Quest" in it are not sold.</summary>
    public string resource_prefeb { get; init; } = "";

    public int stage { get; init; }
}

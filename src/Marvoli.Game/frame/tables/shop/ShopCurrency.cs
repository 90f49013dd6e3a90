namespace Kestrune;

/// <summary>The offers of the shop's currency tab.</summary>
public sealed class ShopCurrency() : Table<ShopCurrencyData, int>(row => row.idx);

/// <summary>One offer of a currency or a boost token.</summary>
public sealed record ShopCurrencyData : IStageTiered
{
    public int idx { get; init; }
    public string name { get; init; } = "";
    public int currency_idx { get; init; }

    /// <summary>The amount. For money, seconds of offline earnings.</summary>
    public int currency_value { get; init; }

    public int price { get; init; }
    public string resource_icon { get; init; } = "";

    /// <summary>Empty when the offer is paid in gems.</summary>
    public string product_id { get; init; } = "";

    public int stage { get; init; }
}

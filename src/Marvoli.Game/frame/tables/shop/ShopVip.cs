namespace Kestrune;

/// <summary>The products that switch a status on.</summary>
public sealed class ShopVip() : Table<ShopVipData, int>(row => row.idx);

/// <summary>One status product.</summary>
public sealed record ShopVipData
{
    public int idx { get; init; }
    public string name { get; init; } = "";
    public int price { get; init; }
    public string product_id { get; init; } = "";
}

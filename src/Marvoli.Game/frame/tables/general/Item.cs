namespace Kestrune;

/// <summary>The names and icons of the items.</summary>
public sealed class Item() : Table<ItemData, int>(row => row.idx);

/// <summary>One kind of item.</summary>
public sealed record ItemData
{
    public int idx { get; init; }
    public string name { get; init; } = "";
    public string icon { get; init; } = "";
}

namespace Kestrune;

/// <summary>The package offers.</summary>
public sealed class ShopPackage() : Table<ShopPackageData, int>(row => row.idx);

/// <summary>One package offer.</summary>
public sealed record ShopPackageData : IStageTiered
{
    public int idx { get; init; }
    public string name { get; init; } = "";
    public int order { get; init; }

    /// <summary>1 timed, 2 permanent.</summary>
    public int type { get; init; }

    /// <summary>1 stage, 2 purchases made, 3 mission level, 4 roulette level.</summary>
    public int open_type { get; init; }

    public int open_value { get; init; }
    public int limit_buy { get; init; }

    /// <summary>In seconds.</summary>
    public int limit_time { get; init; }

    /// <summary>The <see cref="PackageGroup"/> keys, of which one is drawn.</summary>
    public IReadOnlyList<int> reward_group { get; init; } = [];

    public int display_value { get; init; }
    public int resource_grade { get; init; }
    public string product_id { get; init; } = "";
    public int stage { get; init; }
}

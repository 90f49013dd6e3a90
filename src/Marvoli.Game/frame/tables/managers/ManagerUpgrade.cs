namespace Kestrune;

/// <summary>Manager levels.</summary>
public sealed class ManagerUpgrade() : PairTable<ManagerUpgradeData>(row => (row.grade, row.level));

/// <summary>The bonus at one level, and the price of leaving it.</summary>
public sealed record ManagerUpgradeData
{
    /// <summary>The manager's type plus 100 times its grade.</summary>
    public int grade { get; init; }

    public int level { get; init; }

    /// <summary>In thousandths.</summary>
    public int bonus_value { get; init; }

    public int upgrade_cost { get; init; }
    public int need_card_count { get; init; }
}

namespace Kestrune;

/// <summary>The level bands of the upgrade curve.</summary>
public sealed class FacilityUpgrade() : PairTable<FacilityUpgradeData>(row => (row.level, row.stage));

/// <summary>One band of the upgrade curve. Its factors are per level, in thousandths.</summary>
public sealed record FacilityUpgradeData : IStageTiered
{
    /// <summary>The grade level that ends this band.</summary>
    public int level { get; init; }

    public int enter_value_increment { get; init; }
    public int enter_cost_increment { get; init; }
    public int enter_speed_decrement { get; init; }
    public int manufacture_value_increment { get; init; }
    public int manufacture_cost_increment { get; init; }
    public int manufacture_speed_decrement { get; init; }
    public int exit_value_increment { get; init; }
    public int exit_cost_increment { get; init; }
    public int exit_speed_decrement { get; init; }
    public int value_grade_bonus { get; init; }
    public int upgrade_reward_button { get; init; }
    public int stage { get; init; }
}

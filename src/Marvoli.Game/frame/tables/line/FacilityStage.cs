namespace Kestrune;

/// <summary>The line of each stage, from the start machine to the claw crane.</summary>
public sealed class FacilityStage() : PairTable<FacilityStageData>(row => (row.stage, row.facility_floor));

/// <summary>One floor of a stage's line.</summary>
public sealed record FacilityStageData
{
    public int stage { get; init; }

    /// <summary>0 for the start machine, 99 for the claw crane, from 1 in building order between them.</summary>
    public int facility_floor { get; init; }

    public int facility_idx { get; init; }
    public int build_condition_idx { get; init; }
    public int build_condition_level { get; init; }
    public BigInteger build_cost { get; init; }
    public BigInteger floor_value_increment { get; init; }
    public BigInteger floor_cost_increment { get; init; }

    /// <summary>The facility whose level gates the second slot, or -1 when there is no such slot.</summary>
    public int slot_condition_idx1 { get; init; }

    public int slot_condition_level1 { get; init; }

    /// <summary>Price of the slot, in percent of the gating facility's upgrade price at the gating level.</summary>
    public int slot_cost_ratio1 { get; init; }

    public int slot_condition_idx2 { get; init; }
    public int slot_condition_level2 { get; init; }
    public int slot_cost_ratio2 { get; init; }

    /// <summary>Minimum manager level of each automation condition. 0 or less is no condition.</summary>
    public IReadOnlyList<int> auto_manager_lv { get; init; } = [];

    public IReadOnlyList<int> auto_manager_count { get; init; } = [];
    public string resource_doll { get; init; } = "";
}

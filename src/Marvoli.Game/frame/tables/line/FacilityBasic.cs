namespace Kestrune;

/// <summary>The kinds of facility.</summary>
public sealed class FacilityBasic() : Table<FacilityBasicData, int>(row => row.idx);

/// <summary>One kind of facility: its texts, pictures and base numbers.</summary>
public sealed record FacilityBasicData
{
    public int idx { get; init; }
    public string name { get; init; } = "";
    public string desc { get; init; } = "";

    /// <summary>Text key of the second slot's name.</summary>
    public string name_slot1 { get; init; } = "";

    /// <summary>Text key of the third slot's name.</summary>
    public string name_slot2 { get; init; } = "";

    public string desc_slot { get; init; } = "";

    /// <summary>A <see cref="Config.FacilityType"/>.</summary>
    public int facility_type { get; init; }

    /// <summary>The <see cref="Config.ManagerType"/> that may be seated here.</summary>
    public int manage_type { get; init; }

    /// <summary>Value of one product at level 1.</summary>
    public int value { get; init; }

    /// <summary>Upgrade price at level 1.</summary>
    public int cost { get; init; }

    /// <summary>Cycle at level 1, in milliseconds.</summary>
    public int production_time { get; init; }

    public int synergy_buff_idx_2count { get; init; }
    public int synergy_buff_idx_3count { get; init; }
    public string resource_facility_icon { get; init; } = "";
    public string resource_facility_slot1_icon { get; init; } = "";
    public string resource_facility_slot2_icon { get; init; } = "";
    public string resource_attribute_icon { get; init; } = "";
    public string resource_facility_slot1_image { get; init; } = "";
    public string resource_facility_slot2_image { get; init; } = "";
    public string resource_facility_image { get; init; } = "";
}

namespace Kestrune;

/// <summary>The manager cards.</summary>
public sealed class ManagerBasic() : Table<ManagerBasicData, int>(row => row.manager_idx);

/// <summary>One manager.</summary>
public sealed record ManagerBasicData
{
    public int manager_idx { get; init; }

    /// <summary>The home facility, where its skill and synergy apply.</summary>
    public int facility_idx { get; init; }

    public int buff_idx { get; init; }

    /// <summary>0 or less when it has no skill.</summary>
    public int skill_buff_idx { get; init; }

    public string name { get; init; } = "";
    public int max_level { get; init; }
    public int manage_type { get; init; }
    public int manage_grade { get; init; }
    public string manager_icon { get; init; } = "";

    /// <summary>2 is hired for material, anything else for gems.</summary>
    public int hire_type { get; init; }

    public int hire_price { get; init; }

    /// <summary>Gems for each card missing from a level-up.</summary>
    public int gem_price { get; init; }

    public int buy_now_gem_price { get; init; }
    public string ingame_prefab_path { get; init; } = "";

    /// <summary>Exchange points of one spare card.</summary>
    public int point { get; init; }

    /// <summary>0 main game, 1 events, 2 both.</summary>
    public int show_type { get; init; }
}

namespace Marvoli.Game;

/// <summary>The four orders that the player can put a list of managers in.</summary>
public static class ManagerOrder
{
    public const int HighestGrade = 0;
    public const int LowestGrade = 1;
    public const int HighestLevel = 2;
    public const int LowestLevel = 3;

    private static readonly string[] NameKeys =
    [
        "str_popup_managersituate_sort_grade1", "str_popup_managersituate_sort_grade2",
        "str_popup_managersituate_sort_level1", "str_popup_managersituate_sort_level2",
    ];

    public static IEnumerable<string> Names => NameKeys.Select(Localize.Get);

    /// <summary>A key that sorts ascending into the given order.</summary>
    public static int Rank(ManagerBasicData manager, int order) => order switch
    {
        HighestGrade => -manager.manage_grade,
        LowestGrade => manager.manage_grade,
        HighestLevel => -Roster.LevelOf(manager.manager_idx),
        _ => Roster.LevelOf(manager.manager_idx),
    };
}

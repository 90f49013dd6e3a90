namespace Marvoli.Game;

/// <summary>The managers that packs and exchanges can give in the running mode.</summary>
public static class CardPool
{
    public const int AnyType = 0;

    public static IEnumerable<ManagerBasicData> All =>
        Roster.Listed().Where(row => row.manage_type != (int)Config.ManagerType.EventGacha);

    public static List<ManagerBasicData> Of(int grade, int type) =>
        [.. All.Where(row => row.manage_grade == grade && (type == AnyType || row.manage_type == type))];
}

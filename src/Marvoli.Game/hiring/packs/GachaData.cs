namespace Marvoli.Game;

/// <summary>One weight of a pack's draw: how often it gives a manager of a grade and type.</summary>
/// <param name="ItemIdx">The draw group.</param>
/// <param name="manager_type"><see cref="CardPool.AnyType"/> for all of them.</param>
public sealed record GachaData(int ItemIdx, int manager_type, int grade, int ratio)
{
    public static List<GachaData> Of(int group) =>
    [
        .. Tables.Get<RandomCard>().RowsOf(group).Select(row => new GachaData(group, row.manage_type, row.grade, row.ratio)),
    ];
}

namespace Kestrune;

/// <summary>The tier of <see cref="ShopCardpack"/> that applies to the current data set.</summary>
public static class ShopCardpackExtention
{
    public static int GetStageByGameType(this ShopCardpack table) => StageTier.Current(table.DataList);

    public static List<ShopCardpackData> GetListByGameType(this ShopCardpack table) => StageTier.CurrentRows(table.DataList);
}

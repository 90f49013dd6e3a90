namespace Kestrune;

/// <summary>The tier of <see cref="ShopPackage"/> that applies to the current data set.</summary>
public static class ShopPackageExtention
{
    public static int GetStageByGameType(this ShopPackage table) => StageTier.Current(table.DataList);

    public static List<ShopPackageData> GetListByGameType(this ShopPackage table) => StageTier.CurrentRows(table.DataList);
}

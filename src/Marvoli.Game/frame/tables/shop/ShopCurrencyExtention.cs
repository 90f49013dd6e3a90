namespace Kestrune;

/// <summary>The tier of <see cref="ShopCurrency"/> that applies to the current data set.</summary>
public static class ShopCurrencyExtention
{
    public static int GetStageByGameType(this ShopCurrency table) => StageTier.Current(table.DataList);

    public static List<ShopCurrencyData> GetListByGameType(this ShopCurrency table) => StageTier.CurrentRows(table.DataList);
}

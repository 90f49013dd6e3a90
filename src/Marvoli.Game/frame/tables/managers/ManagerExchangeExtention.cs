namespace Kestrune;

/// <summary>The tier of <see cref="ManagerExchange"/> that applies to the current data set.</summary>
public static class ManagerExchangeExtention
{
    public static int GetStageByGameType(this ManagerExchange table) => StageTier.Current(table.DataList);

    public static List<ManagerExchangeData> GetListByGameType(this ManagerExchange table) =>
        StageTier.CurrentRows(table.DataList);
}

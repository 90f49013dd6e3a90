namespace Kestrune;

/// <summary>Picks the tier of a table whose rows are grouped by the stage from which they apply.</summary>
public static class StageTier
{
    private static int CurrentStage => UserDataSystem.Current.CurMode.StageData.StageIdx;

    /// <summary>The stage of the last row that is not above the given stage, or 0 when there is none.</summary>
    public static int At(IEnumerable<IStageTiered> rows, int stageIdx) =>
        rows.LastOrDefault(row => row.stage <= stageIdx)?.stage ?? 0;

    public static List<TRow> RowsAt<TRow>(IReadOnlyList<TRow> rows, int stageIdx)
        where TRow : class, IStageTiered
    {
        int tier = At(rows, stageIdx);
        return [.. rows.Where(row => row.stage == tier)];
    }

    public static int Current(IEnumerable<IStageTiered> rows) => At(rows, CurrentStage);

    public static List<TRow> CurrentRows<TRow>(IReadOnlyList<TRow> rows)
        where TRow : class, IStageTiered => RowsAt(rows, CurrentStage);
}

namespace Kestrune;

/// <summary>Drawing from the roulette's wheels.</summary>
public static class EventGachaRandomExtention
{
    /// <summary>The order of a row of the group, drawn by weight; 0 when it has none that can be drawn.</summary>
    public static int GetRandomReward(this EventGachaRandom table, int groupIdx)
    {
        var rows = table.RowsOf(groupIdx);
        int draw = Rng.Game.Range(1, rows.Sum(row => row.ratio) + 1);
        foreach (var row in rows)
        {
            draw -= row.ratio;
            if (draw <= 0)
                return row.order;
        }
        return 0;
    }
}

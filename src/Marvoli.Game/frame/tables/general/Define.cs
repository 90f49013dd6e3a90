namespace Kestrune;

/// <summary>The named tuning constants. Remote configuration may replace their values once, at start-up.</summary>
public sealed class Define() : Table<DefineData, string>(row => row.idx)
{
    /// <summary>A constant of the running game. A missing one is logged as an error and reads as 0.</summary>
    public static int Get(string key)
    {
        if (Tables.Get<Define>().GetData(key) is { } row)
            return row.value;

        Log.Error($"The Define table has no key \"{key}\".");
        return 0;
    }
}

/// <summary>One tuning constant.</summary>
public sealed record DefineData
{
    public string idx { get; init; } = "";
    public int value { get; set; }
}

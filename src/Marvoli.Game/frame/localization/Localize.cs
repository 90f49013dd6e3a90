namespace Kestrune;

/// <summary>Every text the player reads, gathered from one file per feature.</summary>
public sealed class Localize() : Table<LocalizeData, string>(row => row.idx)
{
    private const string Folder = "text";

    /// <summary>A text in the player's language.</summary>
    public static string Get(string key) => Tables.Get<Localize>().GetString(key);

    /// <summary>A text in the player's language, with {0}, {1} and so on filled in.</summary>
    public static string Format(string key, params object?[] args) => Tables.Get<Localize>().GetFormat(key, args);

    protected override IEnumerable<(LocalizeData Row, RowOrigin Origin)> ReadRows(IContentSource content) =>
        content.List(Folder)
            .Where(file => file.EndsWith(".csv", StringComparison.Ordinal))
            .SelectMany(file => CsvRows.Read<LocalizeData>(content, file));
}

/// <summary>One text in each language.</summary>
public sealed record LocalizeData
{
    public string key { get; init; } = "";
    public string idx => key;
    public string ko { get; init; } = "";
    public string en { get; init; } = "";
    public string ja { get; init; } = "";
}

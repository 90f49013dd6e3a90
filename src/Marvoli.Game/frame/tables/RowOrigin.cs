namespace Kestrune;

/// <summary>Where a row was written, counted as a spreadsheet does: the header is row 1.</summary>
public readonly record struct RowOrigin(string File, int Row)
{
    public const int HeaderRow = 1;
    public const int FirstDataRow = 2;

    public override string ToString() => $"{File}, row {Row}";
}

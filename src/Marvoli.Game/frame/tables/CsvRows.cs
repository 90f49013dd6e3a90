/*
 * Splits a file into lines of cells, maps its header to the writable properties of the row type,
 * and converts the later lines through CsvCell. A missing file or bad header throws as soon as
 * Read is called. Rows are parsed lazily, so a bad cell throws only while the caller enumerates.
 */
using System.Reflection;
using nietras.SeparatedValues;

namespace Kestrune;

/// <summary>Reads a CSV file into rows whose properties are named after its columns.</summary>
internal static class CsvRows
{
    /// <summary>
    /// The header must arrive as an ordinary first line, and lines of uneven length must get
    /// through, so that ParseRow can report them with their row.
    /// </summary>
    private static readonly SepReaderOptions Options = new()
    {
        Sep = new Sep(','),
        HasHeader = false,
        Unescape = true,
        DisableColCountCheck = true,
    };

    /// <summary>
    /// Rows are numbered before blank ones are dropped: if row 3 is blank, the next is still
    /// reported as row 4.
    /// </summary>
    public static IEnumerable<(TRow Row, RowOrigin Origin)> Read<TRow>(IContentSource content, string file)
        where TRow : class, new()
    {
        var lines = Split(content.ReadText(file) ?? throw new TableException($"{file} is missing"));
        var columns = MatchColumns<TRow>(lines.FirstOrDefault() ?? [], new RowOrigin(file, RowOrigin.HeaderRow));
        return lines
            .Select((cells, i) => (Cells: cells, Origin: new RowOrigin(file, RowOrigin.HeaderRow + i)))
            .Skip(1)
            .Where(line => !line.Cells.All(string.IsNullOrWhiteSpace))
            .Select(line => (ParseRow<TRow>(line.Cells, columns, line.Origin), line.Origin));
    }

    private static List<string[]> Split(string text)
    {
        using var reader = Options.FromText(text);
        List<string[]> lines = [];
        foreach (var line in reader)
            lines.Add(line[..].ToStringsArray());
        return lines;
    }

    private static PropertyInfo[] MatchColumns<TRow>(string[] header, RowOrigin origin)
    {
        // Computed properties have no setter and need no column; init-only ones count as writable.
        var unmatched = typeof(TRow).GetProperties().Where(property => property.CanWrite).ToDictionary(property => property.Name);
        // Each match is removed, so a repeated name fails like an unknown one, and what remains
        // has no column.
        PropertyInfo[] columns = [.. header.Select(name => unmatched.Remove(name.Trim(), out var property)
            ? property
            : throw new TableException(origin, name, "unknown or repeated column"))];

        return unmatched.Count == 0 ? columns : throw new TableException(origin, unmatched.Keys.First(), "the column is missing");
    }

    private static TRow ParseRow<TRow>(string[] cells, PropertyInfo[] columns, RowOrigin origin)
        where TRow : class, new()
    {
        if (cells.Length != columns.Length)
        {
            // With 5 columns, a row of 2 cells names the third column, the first left empty; a row
            // of 7 names the last.
            string column = columns[Math.Min(cells.Length, columns.Length - 1)].Name;
            throw new TableException(origin, column, $"the row has {cells.Length} cells instead of {columns.Length}");
        }

        var row = new TRow();
        foreach (var (cell, column) in cells.Zip(columns))
        {
            try
            {
                column.SetValue(row, CsvCell.Parse(cell, column.PropertyType));
            }
            catch (FormatException error)
            {
                throw new TableException(origin, column.Name, error.Message);
            }
        }

        return row;
    }
}

namespace Kestrune;

/// <summary>A table that cannot be read. The message names the place to mend.</summary>
public sealed class TableException(string message) : Exception(message)
{
    public TableException(RowOrigin origin, string problem) : this($"{origin}: {problem}")
    {
    }

    public TableException(RowOrigin origin, string column, string problem) : this($"{origin}, column {column}: {problem}")
    {
    }
}

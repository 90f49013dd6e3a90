namespace Kestrune;

/// <summary>Reserved. A sample of a table with a pair key.</summary>
public sealed class SampleTable() : PairTable<SampleTableData>(row => (row.idx, row.sub_idx));

/// <summary>One sample row.</summary>
public sealed record SampleTableData
{
    public int idx { get; init; }
    public int sub_idx { get; init; }
    public string name { get; init; } = "";
}

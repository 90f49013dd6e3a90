namespace Kestrune;

/// <summary>A table whose key is two integers. No pair may occur twice.</summary>
public abstract class PairTable<TData>(Func<TData, (int, int)> keyOf) : Table<TData, (int First, int Second)>(keyOf)
    where TData : class, new()
{
    public override IEnumerable<string> FirstKey => DataList.Select(row => $"{KeyOf(row).First}");

    public override IEnumerable<string> SecondKey => DataList.Select(row => $"{KeyOf(row).Second}");

    protected override bool AllowsRepeatedKeys => false;

    public TData this[int first, int second] => this[(first, second)];

    public TData? GetData(int first, int second) => GetData((first, second));

    /// <summary>The rows that share the first half of their key (the floors of a stage, say), in table order.</summary>
    public List<TData> RowsOf(int first) => [.. DataList.Where(row => KeyOf(row).First == first)];
}

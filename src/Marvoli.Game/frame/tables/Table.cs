namespace Kestrune;

/// <summary>A design table, whatever its rows are.</summary>
public abstract class Table
{
    /// <summary>Takes the rows from the content, or throws a <see cref="TableException"/> that says what is wrong.</summary>
    public abstract void Read(IContentSource content);

    /// <summary>Builds the lookup from key to row.</summary>
    public abstract void Load();
}

/// <summary>The rows of a sheet in their order, and a lookup in which the first row of a repeated key wins.</summary>
public abstract class Table<TData, TKey>(Func<TData, TKey> keyOf) : Table
    where TData : class, new()
    where TKey : notnull
{
    private readonly Dictionary<TKey, TData> dicData = [];
    private readonly Dictionary<TData, RowOrigin> origins = new(ReferenceEqualityComparer.Instance);
    private readonly List<TData> mDataList = [];

    public IReadOnlyList<TData> DataList => mDataList;
    public IReadOnlyCollection<TKey> GetKeys => dicData.Keys;
    /// <summary>The key of each row as text, or the first half of a pair.</summary>
    public virtual IEnumerable<string> FirstKey => DataList.Select(row => $"{KeyOf(row)}");

    /// <summary>The second half of each row's key as text. Only a table with a pair key has any.</summary>
    public virtual IEnumerable<string> SecondKey => [];

    /// <summary>A blank row.</summary>
    public TData GenericDataType { get; } = new();

    public string FileName => $"tables/{GetType().Name}.csv";

    protected virtual bool AllowsRepeatedKeys => true;

    /// <summary>A row that must exist. Use <see cref="GetData"/> for one that may not.</summary>
    public TData this[TKey key] => GetData(key) ?? throw new KeyNotFoundException($"{FileName} has no row {key}.");

    public TData? GetData(TKey key) => dicData.GetValueOrDefault(key);

    public TKey KeyOf(TData row) => keyOf(row);

    public RowOrigin OriginOf(TData row) => origins[row];

    public override void Read(IContentSource content) => Store(ReadRows(content));

    public override void Load()
    {
        dicData.Clear();
        foreach (var row in mDataList)
        {
            if (!dicData.TryAdd(keyOf(row), row) && !AllowsRepeatedKeys)
                throw new TableException(OriginOf(row), $"the key {keyOf(row)} is used twice");
        }
    }

    /// <summary>Replaces the rows, so that a test can run a rule on a small fixture.</summary>
    internal void SetRows(params IEnumerable<TData> rows)
    {
        Store(rows.Select((row, i) => (row, new RowOrigin(FileName, RowOrigin.FirstDataRow + i))));
        Load();
    }

    protected virtual IEnumerable<(TData Row, RowOrigin Origin)> ReadRows(IContentSource content) =>
        CsvRows.Read<TData>(content, FileName);

    private void Store(IEnumerable<(TData Row, RowOrigin Origin)> rows)
    {
        var fresh = rows.ToList();
        mDataList.Clear();
        origins.Clear();
        foreach (var (row, origin) in fresh)
        {
            mDataList.Add(row);
            origins[row] = origin;
        }
    }
}

using System.Runtime.CompilerServices;

namespace Marvoli.Tests;

/// <summary>
/// A set of rules that the code puts on the content. Every subclass is run by <see cref="ContentLintTests"/>.
/// A table without rows breaks no rule, so that a feature can be built one table at a time.
/// </summary>
public abstract class LintRules
{
    protected const int SelectStage = 1001;
    protected const int None = -1;

    private static readonly ConditionalWeakTable<IContentSource, HashSet<(string Atlas, string Name)>> Sprites = [];

    private readonly List<string> problems = [];

    /// <summary>The content that the tables were read from.</summary>
    protected static IContentSource Content => App.Current.Content;

    protected static StageSet Stages => Tables.Get<StageSet>();
    protected static FacilityStage Floors => Tables.Get<FacilityStage>();
    protected static FacilityBasic Facilities => Tables.Get<FacilityBasic>();
    protected static FacilityUpgrade Bands => Tables.Get<FacilityUpgrade>();
    protected static StageQuest Quests => Tables.Get<StageQuest>();
    protected static ContentsOpen Unlocks => Tables.Get<ContentsOpen>();
    protected static ManagerBasic Managers => Tables.Get<ManagerBasic>();
    protected static ManagerUpgrade ManagerLevels => Tables.Get<ManagerUpgrade>();
    protected static Buff Buffs => Tables.Get<Buff>();
    protected static Define Constants => Tables.Get<Define>();

    public IReadOnlyList<string> Run()
    {
        Check();
        return problems;
    }

    protected abstract void Check();

    protected static bool IsMainStage(int stage) => stage < 1000;

    protected static bool IsEventStage(int stage) => stage > Config.EventStageBase;

    protected static bool Has<TRow, TKey>(Table<TRow, TKey> table, TKey key) where TRow : class, new() where TKey : notnull =>
        table.DataList.Count == 0 || table.GetData(key) != null;

    protected static bool HasSprite(string? atlas, string name)
    {
        var sprites = Sprites.GetValue(Content, content =>
            [.. content.List("art").Select(file => (file.Split('/')[1], Path.GetFileNameWithoutExtension(file)))]);
        return atlas == null ? sprites.Any(sprite => sprite.Name == name) : sprites.Contains((atlas, name));
    }

    protected static bool CountsFromOne(IEnumerable<int> numbers) => numbers.Select((number, i) => number == i + 1).All(ok => ok);

    protected static bool Rises(IEnumerable<int> numbers) => numbers.Zip(numbers.Skip(1)).All(pair => pair.First < pair.Second);

    protected static HashSet<string> TextColors =>
        [.. Config.TextColorDefines.Concat(Config.EventTextColorDefines).Select(color => color.key_string)];

    protected static HashSet<string> ImageColors =>
        [.. Config.ImageColorDefines.Concat(Config.EventImageColorDefines).Select(color => color.key_string)];

    protected static int? Constant(string key) => Constants.GetData(key)?.value;

    protected static int? UnlockStage(Config.ContentsOpenType content) => Unlocks.GetData(content.ToString())?.condition_stage;

    protected static int TopLevel(int stage) => StageTier.RowsAt(Bands.DataList, stage).LastOrDefault()?.level ?? int.MaxValue;

    protected static FacilityStageData? FloorOf(int stage, int facility) =>
        Floors.RowsOf(stage).Find(floor => floor.facility_idx == facility);

    protected static List<ManagerUpgradeData> LevelsOf(ManagerBasicData manager) =>
        ManagerLevels.RowsOf(manager.manage_type + 100 * manager.manage_grade);

    protected void Report(object place, string problem) => problems.Add($"{place}: {problem}");

    /// <summary>The place of one cell.</summary>
    protected static string At(RowOrigin origin, string? column) => column == null ? $"{origin}" : $"{origin}, column {column}";

    /// <summary>A rule about a table as a whole.</summary>
    protected void Whole<TRow, TKey>(Table<TRow, TKey> table, string rule, bool holds)
        where TRow : class, new() where TKey : notnull
    {
        if (table.DataList.Count > 0 && !holds)
            Report(table.FileName, rule);
    }

    protected void Each<TRow, TKey>(Table<TRow, TKey> table, string rule, Func<TRow, bool> holds)
        where TRow : class, new() where TKey : notnull
    {
        foreach (var row in table.DataList.Where(row => !holds(row)))
            Report(table.OriginOf(row), rule);
    }

    /// <summary>A rule about groups of rows. A group that breaks it is reported at its first row.</summary>
    protected void EachGroup<TRow, TKey>(
        Table<TRow, TKey> table, Func<TRow, int> groupOf, string rule, Func<List<TRow>, bool> holds)
        where TRow : class, new() where TKey : notnull
    {
        foreach (var group in table.DataList.GroupBy(groupOf).Where(group => !holds([.. group])))
            Report(table.OriginOf(group.First()), rule);
    }

    protected void HasRows<TRow, TKey>(Table<TRow, TKey> table, params IEnumerable<TKey> keys)
        where TRow : class, new() where TKey : notnull
    {
        foreach (var key in keys)
            Whole(table, $"there is no row with {KeyText(table, key)}", Has(table, key));
    }

    /// <summary>A key with the names of its columns, such as "world 4" or "idx 1001 and order 5".</summary>
    private static string KeyText<TRow, TKey>(Table<TRow, TKey> table, TKey key) where TRow : class, new() where TKey : notnull
    {
        // A row whose every number and text is told apart by its column shows which columns the key is made of.
        var probe = new TRow();
        var columns = typeof(TRow).GetProperties().Where(property => property.CanWrite).ToList();
        foreach (var (column, i) in columns.Select((column, i) => (column, i)))
        {
            if (column.PropertyType == typeof(int))
                column.SetValue(probe, int.MinValue + i);
            else if (column.PropertyType == typeof(string))
                column.SetValue(probe, column.Name);
        }

        object?[] Parts(object? value) =>
            value is ITuple tuple ? [.. Enumerable.Range(0, tuple.Length).Select(i => tuple[i])] : [value];
        return string.Join(" and ", Parts(table.KeyOf(probe)).Zip(Parts(key), (probed, part) =>
            $"{columns.Find(column => Equals(column.GetValue(probe), probed))?.Name ?? "key"} {part}"));
    }
}

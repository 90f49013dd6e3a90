namespace Marvoli.Tests;

public sealed class ContentLintTests : IDisposable
{
    private readonly RulesBench bench = new(Repository.Content);

    public static TheoryData<Type> RuleSets =>
        [.. typeof(LintRules).Assembly.GetTypes().Where(type => type.BaseType == typeof(LintRules))];

    /// <summary>Faults that the game once took silently, each made in one row of the shipped tables.</summary>
    private static readonly Dictionary<string, Action> Faults = new()
    {
        ["a pack that pays gems"] = () => Change(Tables.Get<ShopCardpack>(), 1, row => row with { gem_price = -500 }),
        ["a store price below 0"] = () => Change(Tables.Get<ShopCurrency>(), 0, row => row with { price = -99 }),
        ["a hire that pays"] = () => Change(Tables.Get<ManagerBasic>(), 0, row => row with { hire_price = -40 }),
        ["a manager twice"] = () => Change(Tables.Get<ManagerBasic>(), 1, row => row with { manager_idx = 1002 }),
        ["a buff twice"] = () => Change(Tables.Get<Buff>(), 1, row => row with { buff_idx = 11002 }),
        ["a blank card"] = () => Change(Tables.Get<ManagerBasic>(), 0, row => row with { manager_icon = "" }),
        ["a sprite not drawn"] = () => Change(Tables.Get<Item>(), 0, row => row with { icon = "No_Such_Icon" }),
    };

    public static TheoryData<string, string> ColumnFaults => new()
    {
        { "a pack that pays gems", "tables/ShopCardpack.csv, row 3, column gem_price: the price -500 is below 0" },
        { "a store price below 0", "tables/ShopCurrency.csv, row 2, column price: the price -99 is below 0" },
        { "a hire that pays", "tables/ManagerBasic.csv, row 2, column hire_price: the price -40 is below 0" },
        { "a manager twice", "tables/ManagerBasic.csv, row 3, column manager_idx: 1002 is already used in row 2" },
        { "a buff twice", "tables/Buff.csv, row 3, column buff_idx: 11002 is already used in row 2" },
        { "a blank card", "tables/ManagerBasic.csv, row 2, column manager_icon: no sprite is named" },
        { "a sprite not drawn", "tables/Item.csv, row 2, column icon: there is no dynamic sprite No_Such_Icon" },
    };

    public void Dispose() => bench.Dispose();

    [Theory]
    [MemberData(nameof(RuleSets))]
    public void ShippedContentKeepsTheRules(Type ruleSet)
    {
        var problems = ((LintRules)Activator.CreateInstance(ruleSet)!).Run();

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Theory]
    [MemberData(nameof(ColumnFaults))]
    public void AColumnFaultNamesItsFileRowAndColumn(string fault, string problem)
    {
        Faults[fault]();

        Assert.Equal([problem], new ColumnRules().Run());
    }

    [Fact]
    public void AProblemNamesItsFileAndRow()
    {
        Tables.Get<Item>()
            .SetRows(Tables.Get<Item>().DataList[0], new() { idx = 7, name = "no_such_text", icon = "Dynamic_Icon_Gem" });

        var problems = new ReferenceRules().Run();

        Assert.Contains(problems, problem => problem.StartsWith("tables/Item.csv, row 3:") && problem.Contains("no_such_text"));
    }

    [Fact]
    public void AWorldWithoutARoomOfItsOwnIsNamed()
    {
        var worlds = Tables.Get<World>();
        worlds.SetRows([.. worlds.DataList, new() { world = 4, name = "str_world_1" }, new() { world = 5 }]);

        Assert.Equal(
            [
                "tables/World.csv, row 5: world 4 has no room of its own in RoomTheme, so it would reuse the Workshop",
                "tables/World.csv, row 6: world 5 has no room of its own in RoomTheme, so it would reuse the Pier",
            ],
            new RoomRules().Run());
    }

    private static void Change<TRow, TKey>(Table<TRow, TKey> table, int index, Func<TRow, TRow> change)
        where TRow : class, new() where TKey : notnull =>
        table.SetRows(table.DataList.Select((row, i) => i == index ? change(row) : row));
}

namespace Marvoli.Tests;

public sealed class ContentLintTests : IDisposable
{
    private readonly RulesBench bench = new(Repository.Content);

    public static TheoryData<Type> RuleSets =>
        [.. typeof(LintRules).Assembly.GetTypes().Where(type => type.BaseType == typeof(LintRules))];

    public void Dispose() => bench.Dispose();

    [Theory]
    [MemberData(nameof(RuleSets))]
    public void ShippedContentKeepsTheRules(Type ruleSet)
    {
        var problems = ((LintRules)Activator.CreateInstance(ruleSet)!).Run();

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Fact]
    public void AProblemNamesItsFileAndRow()
    {
        Tables.Get<Item>()
            .SetRows(Tables.Get<Item>().DataList[0], new() { idx = 7, name = "no_such_text", icon = "No_Such_Icon" });

        var problems = new ReferenceRules().Run();

        Assert.Contains(problems, problem => problem.StartsWith("tables/Item.csv, row 3:") && problem.Contains("no_such_text"));
        Assert.Contains(problems, problem => problem.StartsWith("tables/Item.csv, row 3:") && problem.Contains("No_Such_Icon"));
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
}

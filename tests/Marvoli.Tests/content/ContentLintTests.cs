/*
 * Runs the rule sets derived from LintRules over the shipped content, then tries them out by
 * planting mistakes that they must name. All three tests go through Lint, which puts up a
 * RulesBench, lets a Mistake change the files before they are read or the tables afterwards, and
 * returns what one rule set reports. The Mistakes table holds cases written by hand with their
 * full expected texts, while PlantBelow0 makes its cases by reflection from the columns of the
 * tables. The bench is disposed at the end of each run.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Marvoli.Tests;

public sealed class ContentLintTests
{
    /// <summary>
    /// Finds the rule sets by reflection, so a new one is run without being listed here. Only a
    /// direct subclass of LintRules is found, and it must be concrete with a public constructor
    /// without parameters, because Lint creates it from its type alone.
    /// </summary>
    public static TheoryData<Type> RuleSets =>
        [.. typeof(LintRules).Assembly.GetTypes().Where(type => type.BaseType == typeof(LintRules))];

    /// <summary>
    /// Mistakes that a designer made and the game took silently or stopped on, each made once in the shipped content, with
    /// everything that the lint says of it. A mistake that stops the game from reading its content stops the lint alike.
    /// </summary>
    private static readonly Dictionary<string, Mistake> Mistakes = new()
    {
        ["a pack that pays gems"] = new(typeof(ColumnRules),
            "tables/ShopCardpack.csv, row 3, column gem_price: the price -500 is below 0")
        {
            Change = () => Change(Tables.Get<ShopCardpack>(), 1, row => row with { gem_price = -500 }),
        },
        ["a store price below 0"] = new(typeof(ColumnRules),
            "tables/ShopCurrency.csv, row 2, column price: the price -99 is below 0")
        {
            Change = () => Change(Tables.Get<ShopCurrency>(), 0, row => row with { price = -99 }),
        },
        ["a hire that pays"] = new(typeof(ColumnRules),
            "tables/ManagerBasic.csv, row 2, column hire_price: the price -40 is below 0")
        {
            Change = () => Change(Tables.Get<ManagerBasic>(), 0, row => row with { hire_price = -40 }),
        },
        ["a quest that takes gems"] = new(typeof(ColumnRules),
            "tables/StageQuest.csv, row 3, column reward_value: the amount -500 is below 0")
        {
            Change = () => Change(Tables.Get<StageQuest>(), 1, row => row with { reward_value = -500 }),
        },
        ["a package that takes what it gives"] = new(typeof(ColumnRules),
            "tables/PackageGroup.csv, row 2, column reward_value: the amount -5 is below 0")
        {
            Change = () => Change(Tables.Get<PackageGroup>(), 0,
                row => row with { reward_value = [-5, .. row.reward_value.Skip(1)] }),
        },
        ["a catalogue price below 0"] = new(typeof(ColumnRules),
            "store/catalogue.csv, row 16, column price: the price -0.99 is below 0")
        {
            Edit = Edited("store/catalogue.csv", text => text.Replace("rush,Consumable,9.99", "rush,Consumable,-0.99")),
        },
        ["a catalogue line that the store leaves out"] = new(typeof(ColumnRules),
            "store/catalogue.csv, row 16: the store cannot read this line: it needs eight cells, a known type and a price "
            + "such as 4.99")
        {
            Edit = Edited("store/catalogue.csv", text => text.Replace("rush,Consumable,9.99", "rush,Consumable,9,99")),
        },
        ["a manager twice"] = new(typeof(ColumnRules),
            "tables/ManagerBasic.csv, row 3, column manager_idx: 1002 is already used in row 2")
        {
            Change = () => Change(Tables.Get<ManagerBasic>(), 1, row => row with { manager_idx = 1002 }),
        },
        ["a buff twice"] = new(typeof(ColumnRules), "tables/Buff.csv, row 3, column buff_idx: 11002 is already used in row 2")
        {
            Change = () => Change(Tables.Get<Buff>(), 1, row => row with { buff_idx = 11002 }),
        },
        ["a blank card"] = new(typeof(ColumnRules), "tables/ManagerBasic.csv, row 2, column manager_icon: no sprite is named")
        {
            Change = () => Change(Tables.Get<ManagerBasic>(), 0, row => row with { manager_icon = "" }),
        },
        ["a sprite not drawn"] = new(typeof(ColumnRules),
            "tables/Item.csv, row 2, column icon: there is no dynamic sprite No_Such_Icon")
        {
            Change = () => Change(Tables.Get<Item>(), 0, row => row with { icon = "No_Such_Icon" }),
        },
        ["a text that is not written"] = new(typeof(ReferenceRules), "tables/Item.csv, row 2: there is no text no_such_text")
        {
            Change = () => Change(Tables.Get<Item>(), 0, row => row with { name = "no_such_text" }),
        },
        ["a text without Korean"] = new(typeof(TextRules),
            "text/managers.csv, row 3, column ko: str_manager_grade2 has no text in ko")
        {
            Edit = Edited("text/managers.csv", text => text.Replace("Rare,레어,", "Rare,,")),
        },
        ["a manager who shares a skill"] = new(typeof(ManagerRules),
            "tables/ManagerBasic.csv, row 2, column skill_buff_idx: Buff 31003 is also used by manager 1003; each needs a row "
            + "of its own",
            "tables/ManagerBasic.csv, row 3, column skill_buff_idx: Buff 31003 is also used by manager 1002; each needs a row "
            + "of its own")
        {
            Change = () => Change(Tables.Get<ManagerBasic>(), 0, row => row with { skill_buff_idx = 31003 }),
        },
        ["a manager without a skill row"] = new(typeof(ManagerRules),
            "tables/ManagerBasic.csv, row 2, column skill_buff_idx: there is no Buff row 31099")
        {
            Change = () => Change(Tables.Get<ManagerBasic>(), 0, row => row with { skill_buff_idx = 31099 }),
        },
        ["a synergy on no machine"] = new(typeof(ManagerRules),
            "tables/Buff.csv, row 58, column target_idx: there is no facility 1099 for this synergy")
        {
            Change = () => Change(Tables.Get<Buff>(), 56, row => row with { target_idx = 1099 }),
        },
        ["a drawing without eyes"] = new(typeof(ManagerRules),
            "art/manager/Manager_1002.svg: there is no top-level group eyes; every manager's drawing has all of shadow, back, "
            + "key, legs, arm_right, body, head, eyes, top, arm_left, glints")
        {
            Edit = Edited("art/manager/Manager_1002.svg", text => text.Replace("id=\"eyes\"", "id=\"eye\"")),
        },
        ["an event look without its banner and colour"] = new(typeof(EventRules),
            "art/common: there is no sprite Event_Banner_02, which the event look 2 of Theme needs",
            "look/colors.csv: there is no image colour EventSeasonal_HUD_02, which the event look 2 of Theme needs")
        {
            Edit = content => Edited("look/colors.csv", text => Regex.Replace(text, "event_image,EventSeasonal_HUD_02.*\n", ""))(
                Edited("art/common/events/Event_Banner_02.svg", _ => null)(content)),
        },
        ["a world left out"] = new(typeof(StageRules), "tables/World.csv: there is no row with world 2")
        {
            Change = () => Tables.Get<World>().SetRows(Tables.Get<World>().DataList.Where(row => row.world != 2)),
        },
        ["a world without a room"] = new(typeof(RoomRules),
            $"tables/World.csv, row 3: world {FirstWorldWithoutARoom} has no room of its own in RoomTheme, so it would reuse "
            + "the Workshop")
        {
            Change = () => Tables.Get<World>()
                .SetRows(Tables.Get<World>()[1], new WorldData { world = FirstWorldWithoutARoom, name = "str_world_1" }),
        },
        ["a colour of five digits"] = new(typeof(SourceRules),
            "look/colors.csv, row 11, column color: must be #RRGGBB or #RRGGBBAA")
        {
            Edit = Edited("look/colors.csv", text => text.Replace("Card_Normal_Frame,#5aa9f0", "Card_Normal_Frame,#5aa9f")),
        },
        ["a number of no game"] = new(typeof(ColumnRules),
            "tables/FacilityStage.csv, row 3, column build_cost: \"1e400\" has more digits than any amount of the game, "
            + "which has 100 at most")
        {
            Edit = Edited("tables/FacilityStage.csv", text => text.Replace("1,1,1001,1000,5,300,", "1,1,1001,1000,5,1e400,")),
        },
    };

    /// <summary>
    /// Only the name of a case goes to the theory, which looks the case up again in Mistakes; the
    /// delegates in a Mistake stay out of the test data.
    /// </summary>
    public static TheoryData<string> MistakeNames => [.. Mistakes.Keys];

    /// <summary>
    /// Worked out from RoomTheme, so the case stays valid when another world gets its room. If
    /// worlds 1 to 100 all had one, First would throw, and since Mistakes reads this while the
    /// class is initialised, every test here would fail with it.
    /// </summary>
    private static int FirstWorldWithoutARoom => Enumerable.Range(1, 100).First(world => !RoomTheme.HasRoom(world));

    [Theory]
    [MemberData(nameof(RuleSets))]
    public void ShippedContentKeepsTheRules(Type ruleSet)
    {
        // A Mistake with a rule set alone has no edit, no change and no expected problems, so the
        // rules see the content as shipped.
        var problems = Lint(new Mistake(ruleSet));

        // The failure message carries each problem on a line of its own, so one run shows all that
        // this rule set found.
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    /// <summary>
    /// The whole list is compared, so a mistake that sets off a second, unexpected report fails as
    /// surely as one that is missed. Only the rule set named in the case is run.
    /// </summary>
    [Theory]
    [MemberData(nameof(MistakeNames))]
    public void AMistakeIsNamedWhereItWasMade(string name)
    {
        var mistake = Mistakes[name];

        // The order counts too: the expected texts stand in the order in which the rule set
        // reports them. For the event look, the missing banner comes before the missing colour, as
        // EventRules.CheckLooks tests sprites first.
        Assert.Equal(mistake.Problems, Lint(mistake));
    }

    /// <summary>
    /// Every number of every table, planted below 0 in one row, is named with its file, row and column, except in the few
    /// columns where such a number has a meaning. A new column is checked as soon as it is written, and a new type of
    /// column that the rule cannot read fails here.
    /// </summary>
    [Fact]
    public void EveryNumberBelow0IsNamedUnlessItsColumnGivesItAMeaning()
    {
        // Both lists are filled inside Change, while Lint runs, and so may be read only after it
        // has returned.
        List<string> expected = [];
        List<string> meaningful = [];
        var problems = Lint(new Mistake(typeof(ColumnRules))
        {
            Change = () =>
            {
                foreach (var table in Tables.Instance.All)
                    expected.AddRange(PlantBelow0(table, meaningful));
            },
        });

        // Both sides are sorted, because the planting and the rules need not visit tables and
        // columns in the same order. A report made twice still fails, since duplicates are kept.
        Assert.Equal(expected.Order(), problems.Order());
        // Holds in both directions: a name in MayBeNegative that no planted column bears fails as
        // well, so a renamed or dropped column cannot linger in the set. Distinct is needed
        // because tables may share a column name.
        Assert.Equal(ColumnRules.MayBeNegative.Order(), meaningful.Distinct().Order());
    }

    /// <summary>
    /// Takes the steps in a fixed order: the files are edited before the bench reads them, and the
    /// tables are changed before the rules look at them. Other exceptions than TableException pass
    /// through and fail the test.
    /// </summary>
    private static IReadOnlyList<string> Lint(Mistake mistake)
    {
        RulesBench? bench = null;
        try
        {
            bench = new RulesBench(mistake.Edit(Repository.Content));
            Config.CreateNow();
            mistake.Change?.Invoke();
            // The problems are finished strings in a list of the rule set's own, so they can still
            // be read after the finally block has disposed the bench.
            return ((LintRules)Activator.CreateInstance(mistake.Rules)!).Run();
        }
        catch (TableException unreadable)
        {
            // The message of the exception stands as the only problem, since content that cannot
            // be read never gets as far as the rules. The case with 1e400 is met this way:
            // ColumnRules has no such text of its own.
            return [unreadable.Message];
        }
        finally
        {
            // A table that cannot be read stops the bench half made.
            if (bench is null)
                App.CurrentOrNull?.Dispose();
            else
                bench.Dispose();
        }
    }

    /// <summary>Puts -7 in every number of the table's first row, and says what the lint must say of it.</summary>
    private static IEnumerable<string> PlantBelow0(Table table, List<string> meaningful)
    {
        // Climbs from the concrete table, such as Buff, to its closed Table<TRow, TKey>, on which
        // DataList and SetRows are then looked up by name. Renaming either member there breaks
        // this method only when the test runs.
        var type = table.GetType();
        while (!type.IsGenericType || type.GetGenericTypeDefinition() != typeof(Table<,>))
            type = type.BaseType!;
        object rows = type.GetProperty("DataList")!.GetValue(table)!;
        // A table without rows has nowhere to plant a number and expects no problem, so its
        // columns go unchecked until it has a row.
        if (((System.Collections.IEnumerable)rows).Cast<object>().FirstOrDefault() is not { } row)
            return [];

        List<string> expected = [];
        // IsAmount exempts the rows of DefineData, so planting here would put their column names
        // into meaningful, where the comparison with MayBeNegative would fail.
        if (row is DefineData)
            return expected;

        foreach (var column in row.GetType().GetProperties().Where(property => property.CanWrite))
        {
            // A list gets a single entry, because ColumnRules reports each negative number by
            // itself and one line is expected per column. Null marks a text column, which holds no
            // number. Any other type, such as long or bool, throws and fails the test until both
            // this switch and ColumnRules.Numbers can deal with it.
            object? planted = column.PropertyType switch
            {
                var number when number == typeof(int) => -7,
                var number when number == typeof(BigInteger) => (BigInteger)(-7),
                var numbers when numbers == typeof(IReadOnlyList<int>) => new[] { -7 },
                var text when text == typeof(string) || text == typeof(IReadOnlyList<string>) => null,
                var other => throw new InvalidOperationException($"{column.Name} holds a {other.Name}, which no rule reads."),
            };
            if (planted is null)
                continue;

            // The value is written into the table's own row, not into a copy, so the rows handed
            // to SetRows below already hold it.
            column.SetValue(row, planted);
            if (!ColumnRules.IsAmount(row, column.Name))
                meaningful.Add(column.Name);
            else
                expected.Add($"tables/{table.GetType().Name}.csv, row 2, column {column.Name}: "
                    + $"the {Kind(column.Name)} -7 is below 0");
        }

        // The lookup is built again, so that the planted keys are the keys.
        type.GetMethod("SetRows", BindingFlags.NonPublic | BindingFlags.Instance)!.Invoke(table, [rows]);
        return expected;
    }

    /// <summary>
    /// Repeats the rule of ColumnRules.IsPrice, which is private there, so the two must change
    /// together. build_cost gives "price" and reward_value gives "amount"; price_idx has the word
    /// price but ends in idx, so it is no price.
    /// </summary>
    private static string Kind(string column) =>
        column.Split('_') is var words && words.Any(word => word is "price" or "cost") && words[^1] != "idx" ? "price" : "amount";

    /// <summary>
    /// The index counts data rows from 0 while reports count the header as row 1, so index 0 is
    /// reported as row 2 and index 56 as row 58. An index past the end changes nothing, and the
    /// case then fails for want of its problem.
    /// </summary>
    private static void Change<TRow, TKey>(Table<TRow, TKey> table, int index, Func<TRow, TRow> change)
        where TRow : class, new() where TKey : notnull =>
        table.SetRows(table.DataList.Select((row, i) => i == index ? change(row) : row));

    /// <summary>
    /// If the text that an edit replaces is no longer in the file, the content stays as it was and
    /// the case fails because nothing is reported. Edits that quote a shipped line must therefore
    /// follow changes to that line.
    /// </summary>
    private static Func<IContentSource, IContentSource> Edited(string path, Func<string, string?> edit) =>
        content => new EditedContent(content, path, edit);

    /// <summary>
    /// Names the rule set to run and the exact problems it must report. Left alone, Edit passes the
    /// content through and Change does nothing.
    /// </summary>
    private sealed record Mistake(Type Rules, params string[] Problems)
    {
        /// <summary>A mistake in the files, made before they are read.</summary>
        public Func<IContentSource, IContentSource> Edit { get; init; } = content => content;

        /// <summary>A mistake in the tables, made once they are read.</summary>
        public Action? Change { get; init; }
    }

    /// <summary>The content with one file changed, or taken away where the change gives nothing.</summary>
    private sealed class EditedContent(IContentSource content, string path, Func<string, string?> edit) : IContentSource
    {
        /// <summary>
        /// The edit runs again at each read, so it must give the same result every time. The path
        /// must name a file that exists, as the edit is handed its text without a check for null.
        /// </summary>
        public string? ReadText(string file) => file == path ? edit(content.ReadText(file)!) : content.ReadText(file);

        /// <summary>
        /// A file taken away must vanish from the listing too: HasSprite knows the sprites from
        /// List alone and never opens them. Only the edited path is read to find this out.
        /// </summary>
        public IReadOnlyList<string> List(string folder) =>
            [.. content.List(folder).Where(file => file != path || ReadText(file) != null)];
    }
}

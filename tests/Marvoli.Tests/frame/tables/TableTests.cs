/*
 * Checks how tables are parsed from CSV text and how their rows are then looked up by key,
 * language or stage. Parsing tests pass a literal through Load, which reads it by way of OneFile
 * and so needs no content folder. Tests that depend on the player's language or stage open a
 * RulesBench first and, where the shared tables are involved, replace their rows with SetRows.
 */
namespace Marvoli.Tests;

public sealed class TableTests
{
    private const string MissionHeader =
        "stage_idx,order,value,reward_type,reward_idx,reward_value,premium_reward_type,premium_reward_idx,premium_reward_value\n";

    /// <summary>
    /// The last cell has 30 digits and must come back unchanged, which a detour through double
    /// would not manage. Exponents have to yield whole numbers, as 1.25E+22 does.
    /// </summary>
    [Theory]
    [InlineData("1500", "1500")]
    [InlineData(" -7 ", "-7")]
    [InlineData("15e24", "15000000000000000000000000")]
    [InlineData("1.25E+22", "12500000000000000000000")]
    [InlineData("123456789012345678901234567890", "123456789012345678901234567890")]
    public void BigAmountsAreReadExactly(string cell, string expected) =>
        Assert.Equal(BigInteger.Parse(expected), Load<EventMission>(MissionHeader + $"1,2,{cell},0,0,0,0,0,0")[1, 2].value);

    /// <summary>
    /// Rows are counted from the header as 1 and blank lines count too, so the empty cell after one
    /// is in row 3. 3e9 is refused because it exceeds an int, and a repeated key is found even with
    /// another row in between.
    /// </summary>
    [Theory]
    [InlineData(MissionHeader + "1,1,1.5,0,0,0,0,0,0", "row 2, column value")]
    [InlineData(MissionHeader + "\n1,,5,0,0,0,0,0,0", "row 3, column order")]
    [InlineData(MissionHeader + "1,1,5,0,0,3e9,0,0,0", "row 2, column reward_value")]
    [InlineData(MissionHeader + "1,1,5", "row 2, column reward_type")]
    [InlineData(MissionHeader + "1,2,5,0,0,0,0,0,0\n2,1,5,0,0,0,0,0,0\n1,2,5,0,0,0,0,0,0", "row 4: the key (1, 2)")]
    [InlineData("stage_idx,ordre", "row 1, column ordre")]
    [InlineData("stage_idx", "row 1, column order")]
    [InlineData("", "row 1, column stage_idx")]
    public void ABrokenTableSaysWhere(string csv, string place) =>
        Assert.StartsWith(
            $"tables/EventMission.csv, {place}", Assert.Throws<TableException>(() => Load<EventMission>(csv)).Message);

    [Fact]
    public void TheFirstRowOfARepeatedKeyWinsAndBothAreListed()
    {
        // List cells are split at the bar and trimmed, and an empty cell becomes an empty list.
        // The indexer finds the first row with level 5, while DataList keeps both.
        var table = Load<EventAuto>("auto_manager_count,level,auto_manager_lv\r\n1|2,5,3 | 1\r\n,5,\r\n");

        Assert.Equal([3, 1], table[5].auto_manager_lv);
        Assert.Empty(table.DataList[1].auto_manager_lv);
        Assert.Null(table.GetData(6));
    }

    /// <summary>
    /// Spanish has no column and falls back on English, but an empty Japanese cell stays empty.
    /// Keys are case-sensitive, and an unknown one comes back behind the prefix empty!!.
    /// </summary>
    [Theory]
    [InlineData(Config.Language.en, "Say \"hi\",\n1.5")]
    [InlineData(Config.Language.es, "Say \"hi\",\n1.5")]
    [InlineData(Config.Language.ko, "안녕 1.5")]
    [InlineData(Config.Language.ja, "")]
    public void TextsFollowThePlayersLanguage(Config.Language language, string expected)
    {
        using var bench = new RulesBench();
        // The cell holds doubled quotes, a comma inside quotes and a backslash followed by n,
        // which must turn into a real line break.
        var texts = Load<Localize>("key,en,ko,ja\nstr_hi,\"Say \"\"hi\"\",\\n{0}\",안녕 {0},");
        bench.User.Language = language;

        Assert.Equal(expected, texts.GetFormat("str_hi", 1.5));
        Assert.Equal("empty!!str_Hi", texts.GetFormat("str_Hi", 1.5));
    }

    [Fact]
    public void ALanguageChangeRewordsOnlyTheLabelsThatStillShowAKey()
    {
        using var bench = new RulesBench();
        Tables.Get<Localize>().SetRows(
            new LocalizeData { key = "str_hi", ko = "안녕", en = "Hi" },
            new LocalizeData { key = "str_at", ko = "{0}에서 x{1}", en = "x{1} at {0}" },
            new LocalizeData { key = "str_booth", ko = "염색 부스", en = "Dye Booth" });
        // Four ways to fill a label: a key, a key replaced through Saying, a key overwritten
        // through Text below, and a key whose arguments include another key.
        Label[] labels =
        [
            Kit.Text("str_hi"), Kit.Text("str_hi").Saying("12"), Kit.Text("str_hi"), Kit.Text().Saying("str_at", "str_booth", 2),
        ];
        labels[2].Text = "34";
        App.Current.Scene.Overlay.Add(new Node([.. labels]));
        Assert.Equal("염색 부스에서 x2", labels[3].Text);

        bench.User.Language = Config.Language.en;
        LocalizeString.RefreshAll();

        // The nested key is translated as well, and each language places the arguments in its own
        // order. The plain numbers survive because their labels no longer show a key.
        Assert.Equal(["Hi", "12", "34", "x2 at Dye Booth"], labels.Select(label => label.Text));
    }

    [Theory]
    [InlineData(4, new[] { 1, 2 })]
    [InlineData(5, new[] { 3, 4 })]
    [InlineData(30, new[] { 3, 4 })]
    [InlineData(10002, new[] { 5 })]
    public void TheLastTierNotAboveTheStageApplies(int stage, int[] offers)
    {
        using var bench = new RulesBench();
        var table = Tables.Get<ShopCurrency>();
        // The rows get idx 1 to 5 on tiers 1, 1, 5, 5 and 10001. Stage 4 is still below tier 5 and
        // gets rows 1 and 2; stage 30 gets only rows 3 and 4, as tiers replace each other and do
        // not add up.
        table.SetRows(new[] { 1, 1, 5, 5, 10001 }.Select((tier, i) => new ShopCurrencyData { idx = i + 1, stage = tier }));
        bench.Data.StageData.SetStageIdx(stage);

        Assert.Equal(offers, table.GetListByGameType().Select(row => row.idx));
    }

    private static T Load<T>(string csv) where T : Table, new()
    {
        var table = new T();
        table.Read(new OneFile(csv));
        table.Load();
        return table;
    }

    /// <summary>
    /// Answers any path with the same text and lists a single file per folder, so a table reads its
    /// rows once.
    /// </summary>
    private sealed class OneFile(string text) : IContentSource
    {
        public string ReadText(string path) => text;

        public IReadOnlyList<string> List(string folder) => [$"{folder}/only.csv"];
    }
}

/*
 * Tests the developer's cheat panel: the two-part swipe that reveals it during start-up, its
 * removal once loading is complete, and the commands typed into it. Run is the way into the
 * commands: it finds or creates the panel, fills in the input and clicks the button with the
 * command's label.
 */
namespace Marvoli.Tests;

public sealed class CheatTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(541, 100, 300, -961, true)]
    [InlineData(540, 0, 0, -961, false)]
    [InlineData(541, 101, 0, -961, false)]
    [InlineData(541, 0, 301, -961, false)]
    [InlineData(541, 0, 0, -960, false)]
    public void TheSwipeShowsThePanelOnlyUntilStartUpHasDestroyedIt(int right, int up, int aside, int down, bool shows)
    {
        game.Launch().WaitUntil(GameRoot.IsInit);
        var gesture = Sys.Root.Get<GestureDetector>()!;
        gesture.state = GestureDetector.State.First;
        gesture.CheckFirstMove(new Vector2(right, up));
        // A first move that is refused leaves the state unchanged, and the second move is then not
        // tried.
        if (gesture.state == GestureDetector.State.Second)
            gesture.CheckSecondMove(new Vector2(right + aside, up + down));
        Assert.Equal(shows, Sys.Root.CheatWindow!.Active);

        game.WaitUntil(() => GameRoot.LoadComplete);
        // Asking for the panel after loading must bring nothing back, because it is no longer in
        // the scene.
        Sys.Root.SetCheatWindow(true);
        Assert.Empty(game.App.Scene.GetAll<CheatWindow>());
    }

    /// <summary>
    /// 100 + 2147483600 is above int.MaxValue and is held at that limit, as is a number too long
    /// even for 64 bits. Accepted input is cleared; text that is no number stays in the field and
    /// changes nothing.
    /// </summary>
    [Theory]
    [InlineData("5", 105, "")]
    [InlineData("-30", 70, "")]
    [InlineData("2147483600", int.MaxValue, "")]
    [InlineData("99999999999999999999", int.MaxValue, "")]
    [InlineData("5x", 100, "5x")]
    [InlineData("", 100, "")]
    public void GemsAreAddedUpToTheLimit(string input, int gems, string inputAfter)
    {
        game.StartBlank();
        Sys.User.Cash.Value = 100;
        var panel = Run("str_cheat_cash", input);

        Assert.Equal((gems, inputAfter), (Sys.User.Cash.Value, panel.inputField.Text));
    }

    [Fact]
    public void EveryCommandWorksOnTheRunningGame()
    {
        game.StartOnStage(2);
        Run("str_cheat_stage", "6");
        game.WaitForStage().Wait(5);
        Assert.Equal(6, Sys.Data.StageData.StageIdx);

        Run("str_cheat_money", "1000000000000000000000");
        Run("str_cheat_material", "12");
        Run("str_cheat_item", "60001");
        Assert.Equal((BigInteger.Pow(10, 21), 12, 10),
            (Sys.Data.Money.Value, Sys.Data.Material.Value, Sys.Data.ItemCount(60001)));

        Run("str_cheat_managers");
        Run("str_cheat_manager_level");
        // Distinct followed by Single proves that all managers share one level, 2, and not merely
        // that one of them has it.
        Assert.Equal(2, Assert.Single(Sys.Data.ManagerData.Select(manager => manager.ManagerLv).Distinct()));
        Assert.Null(Sys.Data.FindManager(100001));

        Run("str_cheat_quests");
        Assert.All(game.SlottedQuests, quest => Assert.Equal(1_000_000_000, quest.Record.QuestValue));

        Run("str_cheat_speed", "3");
        Run("str_cheat_fever");
        game.WaitUntil(() => Sys.Fever.FeverTime.Value);
        Assert.Equal((3, 0), (Time.Scale, Sys.Data.ItemCount(FeverSystem.FeverCoinItemIdx)));

        Run("str_cheat_skip_tutorials");
        Assert.True(Sys.Tutorial.IsClearTuto("19"));

        // The command before has marked the tutorials as cleared, so this one is set up afresh
        // before it is asked to start.
        Sys.Tutorial.InitTuto(TutorialKey.Boosts);
        Run("str_cheat_tutorial", TutorialKey.Boosts);
        game.WaitUntil(() => Sys.Tutorial.IsActive(TutorialKey.Boosts));
    }

    private CheatWindow Run(string command, string input = "")
    {
        // Start-up destroys the first panel, so the first command adds a new one and later
        // commands reuse it. Single requires exactly one button with the command's text.
        var panel = game.Find<CheatWindow>() ?? Sys.Root.MainCanvas.Add(new CheatWindow());
        panel.inputField.Text = input;
        game.Click(panel.GetAll<CandyButton>().Single(button => button.Label.Text == Localize.Get(command)));
        return panel;
    }
}

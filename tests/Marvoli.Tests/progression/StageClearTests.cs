/*
 * Checks how a stage is cleared and left, by pointer play and through the clear summary. It starts
 * from the game's own stage tables instead of made-up quests. Tests that are not about quests pass
 * SkipQuests, so they can go straight to the summary or the next-stage button.
 */
namespace Marvoli.Tests;

public sealed class StageClearTests : IDisposable
{
    private readonly GameDriver game = new();

    private static int StageIdx => Sys.Data.StageData.StageIdx;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheFirstStagesAreClearedByPointerAlone()
    {
        game.StartOnStage(1);
        int questGems = Tables.Get<StageQuest>().RowsOf(1).Where(row => row.reward_idx == (int)Config.CurrencyID.Cash)
            .Sum(row => row.reward_value);
        var playthrough = new Playthrough(game);

        playthrough.PlayTo(2);

        Assert.Equal(2, StageIdx);
        // The quest gems were summed before play, and clearing stage 1 adds its own reward. The
        // claim count below is 0 again because it starts over on the new stage.
        Assert.Equal(questGems + Tables.Get<StageSet>()[1].clear_reward_value, Sys.User.Cash.Value);
        Assert.Equal(0, Sys.Quests.ClaimedCount);
        Assert.True(Sys.Badges.GetData(NotificationCategory.ShowCase)!.on.Value);

        playthrough.PlayTo(3);
        Assert.Equal((3, 0), (StageIdx, game.KeysPressed));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TheStageAdvancesOnceWhateverClosesTheSummary(int tapsBeforeEscape)
    {
        var summary = game.StartOnStage(2, arrange: user => GameDriver.SkipQuests(user)).OpenStageSummary();
        for (int tap = 0; tap < tapsBeforeEscape; tap++)
            game.Click(summary.TapToContinueBtn);

        game.Escape();
        // Calls the button itself instead of tapping through the driver, so another attempt to
        // advance follows the Escape. The stage must still go from 2 to 3, not 4.
        summary.NextToBtn.Click();
        game.Escape();
        game.Wait(6);

        Assert.Equal(3, StageIdx);
        Assert.Single(game.Platform.Events, sent => sent.Name == "m_stage_clear");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1.9)]
    [InlineData(2.3)]
    public void EveryFigureCountsDownToItsEndWhenTheChestIsOpenedEarly(double secondsBetweenTaps)
    {
        var summary = game.StartOnStage(3, built: true, arrange: user => GameDriver.SkipQuests(user)).OpenStageSummary();
        // Assert.All passes on an empty sequence, so this makes sure the last assertion has a
        // figure to check.
        Assert.Contains(summary.Figures, figure => figure.Value > 0);

        game.DoubleClick(summary.TapToContinueBtn, secondsBetweenTaps);
        game.Wait(4);

        Assert.All(summary.Figures.Where(figure => figure.Value > 0), figure => Assert.Equal("0", figure.Shown));
    }

    [Fact]
    public void TheLastStageCannotBeLeft()
    {
        game.StartOnStage(2, arrange: user => GameDriver.SkipQuests(user));
        // Cutting the table to stages 1 and 2 makes the running stage the last one.
        Tables.Get<StageSet>().SetRows(Tables.Get<StageSet>().DataList.Where(row => row.stage <= 2));

        game.Click(game.QuestBar.StageBar!.nextStageBtn);

        game.WaitForView<PopupToastmessage>();
        Assert.Null(game.Find<PopupStageClear>());
    }
}

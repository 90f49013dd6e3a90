/*
 * Checks what survives a change of stage or mode, and which steps StartOfPlayPlan puts at the
 * start of play. The first tests move a running game with NextGameStage or ChangeInGameMode and
 * then compare stage, money and next floor. The later ones arrange tables, tutorials and saved
 * times, and compare the planned steps as an ordered list, without playing them. StartEvent makes
 * an event current, and has to run before a test enters event mode or expects event steps.
 */
using static Marvoli.Game.StartOfPlayStep;

namespace Marvoli.Tests;

public sealed class StageChangeTests : IDisposable
{
    private const int EventStage = 10001;

    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AClearedStagePaysItsRewardInTheSaveThatBeginsTheNext()
    {
        game.StartOnStage(3, built: true);
        var row = Tables.Get<StageSet>()[3] with { clear_reward_type = 1, clear_reward_idx = 1, clear_reward_value = 77 };
        Tables.Get<StageSet>().SetRows(Tables.Get<StageSet>().DataList.Where(other => other.stage != 3).Append(row));
        // Both purses are filled so that anything carried over would show: the next stage must
        // begin with exactly the reward of 77 and an empty store.
        Sys.User.SetReward(Config.CurrencyID.Money, 5000);
        Sys.User.SetReward(Config.CurrencyID.StoreMoney, 5000);

        Sys.InGame.NextGameStage(false);
        // Restarting straight after the change means that the values below come from the save, not
        // from memory.
        game.Restart();

        Assert.Equal((4, 1), (Sys.Data.StageData.StageIdx, Sys.Data.StageData.NextOpenFloor));
        Assert.Equal((77, 0), ((int)Sys.Data.Money.Value, (int)Sys.Data.StoreMoney.Value));
        Assert.All(Sys.Data.QuestData, quest => Assert.NotEqual(5000, quest.QvProperty.Value));
        Assert.Single(game.Platform.Events, logged => logged.Name == "m_stage_clear");
    }

    [Fact]
    public void ClearingTheLastStageStartsItAfresh()
    {
        game.StartOnStage(2);
        int last = ProjectUtility.MaxStageIdx();
        Sys.InGame.CheatGoToGameStage(last);
        game.WaitForStage();
        // Moves the next floor on to 2, so the 1 expected at the end proves that the stage began
        // again.
        Sys.Data.StageData.OpenFacility();

        Sys.InGame.NextGameStage(false);
        game.WaitForStage();

        Assert.Equal((last, 1), (Sys.Data.StageData.StageIdx, Sys.Data.StageData.NextOpenFloor));
    }

    [Fact]
    public void AVisitToAnEventLeavesTheMainGameAsItWas()
    {
        game.StartOnStage(8, built: true);
        Sys.User.SetReward(Config.CurrencyID.Money, 123);
        StartEvent();

        Sys.InGame.ChangeInGameMode(InGameType.Event);
        game.WaitForStage();
        Assert.Equal((EventStage, 0), (Sys.Data.StageData.StageIdx, (int)Sys.Data.Money.Value));
        Assert.NotNull(Sys.Data.EventData.RouletteData);
        // Progress made in the event. It is looked for again after the trip to the main game,
        // where the next floor must still be 2.
        Sys.Data.StageData.OpenFacility();

        Sys.InGame.ChangeInGameMode(InGameType.Main);
        game.WaitForStage();
        Assert.Equal((8, 123), (Sys.Data.StageData.StageIdx, (int)Sys.Data.Money.Value));

        Sys.InGame.ChangeInGameMode(InGameType.Event);
        Assert.Equal(2, Sys.Data.StageData.NextOpenFloor);
    }

    /// <summary>
    /// The minimum itself does not count: with a minimum of 60, an absence of 60 seconds offers
    /// nothing and one of 61 is offered in full.
    /// </summary>
    [Theory]
    [InlineData(60, false)]
    [InlineData(61, true)]
    public void TimeAwayIsOfferedOnEnteringOnly(int away, bool offered)
    {
        game.StartOnStage(2);
        RulesBench.SetConstants(("offline_bonus_min_time", 60));
        Sys.Data.LastLoginTime = TimeSystem.GetCurTime().AddSeconds(-away);

        Assert.Equal(offered ? [new OfflineOffer(away)] : [], StartOfPlayPlan.For(justEntered: true));
        Assert.Equal([new StageTutorial()], StartOfPlayPlan.For(justEntered: false));
    }

    [Fact]
    public void TheStartPageShowsUntilTheFirstTutorialHasBeenSeen()
    {
        game.StartOnStage(1);
        Assert.Equal([new FirstTutorial()], StartOfPlayPlan.For(justEntered: true));

        // Makes the first tutorial count as unseen again, which brings the start page in front of
        // it.
        Sys.Tutorial.InitTuto(TutorialKey.FirstStage);
        Assert.Equal([new StageStartPage(), new FirstTutorial()], StartOfPlayPlan.For(justEntered: true));
    }

    [Fact]
    public void EventNoticesComeBeforeOffersAndTheEventTutorialReplacesThem()
    {
        game.Platform.Settings = new() { CrossPromotionLink = "https://example.com/snail" };
        game.StartOnStage(8);
        Tables.Get<ContentsOpen>().SetRows(new ContentsOpenData { idx = "event_open", condition_stage = 7 });
        Tables.Get<ShopPackage>().SetRows(
            from idx in new[] { 1, 2, 3 } select new ShopPackageData { idx = idx, limit_time = 60, limit_buy = 1 });
        var now = TimeSystem.GetCurTime();
        // Three of the four packages have to be passed over: 1 began 60 seconds ago and its
        // limit_time is 60, 2 carries a 1 that equals limit_buy, and 9 has no row in ShopPackage.
        // That leaves 3. Inserting at the front puts them ahead of packages already there.
        Sys.Data.ShopData.packageDatas.InsertRange(
            0, [new(1, 0, now.AddSeconds(-60), 0), new(2, 0, now, 1), new(9, 0, now, 0), new(3, 0, now, 0)]);
        Sys.Preferences.SetInt(Config.NoMoreCrosspromotionKey, 0);
        StartEvent();
        var held = Sys.User.CurEventData.EventData;
        // The saved event data is given index 1 while event 2 is running, so it stands for a past
        // event whose rewards and exchange are still due.
        held.SetEventIdx(1);
        held.QuestLevel.Value = 2;

        Assert.Equal(
            [new EventMissionRewards(), new EventExchange(), new CrossPromotion(), new PackageOffer(3)],
            StartOfPlayPlan.For(justEntered: true));

        Sys.Tutorial.InitTuto(TutorialKey.EventButton);
        Assert.Equal([new StageTutorial(), new EventTutorial()], StartOfPlayPlan.For(justEntered: false));
    }

    private static void StartEvent()
    {
        // Both events share one stage and differ by index, so a test can hold data of event 1
        // while event 2 runs.
        Tables.Get<EventDate>().SetRows(
            new EventDateData { idx = 1, stage_idx = EventStage },
            new EventDateData { idx = 2, stage_idx = EventStage });
        Sys.Events.CurOpenedEventIdx.Value = Sys.Events.CurStartedEventIdx.Value = 2;
    }
}

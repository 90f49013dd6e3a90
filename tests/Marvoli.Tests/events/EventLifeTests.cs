/*
 * Plays whole events through the game's own screens, from countdown to settlement, and checks what
 * reaches the main game. While an event is on stage, Sys.Data gives the event's goods and mainData
 * keeps the main game's, so the tests compare the two. Mission rewards wait until they are
 * claimed, and leftover event material is exchanged once the event is over. The order of popups
 * matters, because each helper waits for the view that the step before it should open.
 */
namespace Marvoli.Tests;

public sealed class EventLifeTests : EventTest
{
    /// <summary>
    /// Read from mainData and not from Sys.Data, whose goods change with the stage being played.
    /// </summary>
    private static (int Gems, int Material) MainGoods => (Sys.User.Cash.Value, Sys.User.mainData.Material.Value);

    [Fact]
    public void AnEventRunsFromItsCountdownIntoTheNextOneAndOnlyItsPrizesReachTheMainGame()
    {
        // The 777 belongs to the main game: it must be hidden during the event and be back after
        // it.
        game.StartBeforeEvent(TimeSpan.FromSeconds(20), arrange: user => user.SetReward(Config.CurrencyID.Money, 777))
            .DismissPopups();
        game.TapEventButton();
        var notice = game.WaitForView<PopupEventTimeNoti>();
        game.WaitUntil(() => Sys.Events.CurStartedEventIdx.Value > 0);
        game.Wait(2);
        Assert.Equal("0m 0s", notice.EventText.Text);

        game.EnterEvent().DismissPopups();
        Assert.Equal((GameDriver.SnowFestival, 0), (Sys.Data.StageData.StageIdx, (int)Sys.Data.Money.Value));
        game.WorkTheLine(30);
        Assert.True(Sys.Data.Money.Value > 0 && Coins > 0);
        // Nothing has been spent yet, so the money held equals the money counted towards the
        // mission.
        Assert.Equal(Sys.Data.Money.Value, HeldEvent.Progress.QuestValue.Value);

        EarnAndClearMissions(1);
        game.Click(game.WaitFor<HudRight>().Pass_btn);
        game.BuyPass(EventPassKind.Premium);
        EarnAndClearMissions(1);
        // Two missions are cleared, but nothing is paid before a claim. The three managers come
        // with the premium pass.
        Assert.Equal((0, 0), MainGoods);
        Assert.Equal(3, Sys.Data.ManagerData.Count);

        Sys.User.SetReward(Config.CurrencyID.GachaCoin, 250);
        game.SpinAndTake();
        var result = game.Spin();
        game.Challenge(result);
        game.Click(result.collectBtn);
        game.CollectReward();
        game.DismissPopups();
        game.WaitForRewards();
        // The first spin is taken as it is and adds Prize; the second goes through the challenge
        // and adds Prize * Multiplier. Both stay in the event's material.
        Assert.Equal(Prize + Prize * Multiplier, Sys.Data.Material.Value);

        game.GoHome().ClaimMissionRewards();
        // The pass was bought between the two missions, yet its material is paid for both.
        Assert.Equal((2 * GemsPerMission, 2 * MaterialPerPremiumMission), MainGoods);
        Assert.False(game.WaitFor<HudRight>().Pass_btn.IsActive);
        game.EnterEvent().DismissPopups();
        // This third mission is left unclaimed on purpose, so that its reward has to be paid after
        // the event has ended.
        EarnAndClearMissions(1);

        RunOutTheClock();
        game.Click(game.WaitForView<PopupEventEnd>().homeBtn);
        game.WaitForStage();
        Assert.Equal(777, Sys.Data.Money.Value);
        game.TakeOfflineReward();
        game.ClaimMissionRewards();
        game.Click(game.WaitForView<PopupEventExchange>().confirmBtn);

        // Integer arithmetic: the rate is a percentage and the remainder is dropped.
        int exchanged = (Prize + Prize * Multiplier) * EventSettlement.Rate / 100;
        Assert.Equal((3 * GemsPerMission, 3 * MaterialPerPremiumMission + exchanged), MainGoods);
        Assert.Empty(Sys.User.mainData.ManagerData);
        var report = Assert.Single(Logged("m_event_end"));
        Assert.Equal([exchanged, 2, 3, 0, 1, 1, 1], report.Values.Select(value => (long)value.Value));

        game.Restart(TimeSpan.FromDays(3)).EnterEvent();
        Assert.Equal(GameDriver.CandyCarnival, Sys.Data.StageData.StageIdx);
        // Coins, material, mission level, managers and pass all start afresh in the next event.
        Assert.Equal((0, 0, 0), ((int)Coins, Sys.Data.Material.Value, HeldEvent.Progress.QuestLevel.Value));
        Assert.Empty(Sys.Data.ManagerData);
        Assert.False(HeldEvent.HasPass || Sys.Shop.isEnablePassReward);
    }

    [Fact]
    public void APassBoughtAtTheGateSurvivesTheEntryAndARestartAfterTheEnd()
    {
        game.StartDuringEvent().DismissPopups();
        game.TapEventButton();
        var gate = game.WaitForView<PopupEventEnter>();
        game.Click(gate.premiumBtn);
        game.BuyPass(EventPassKind.Premium);
        game.WaitForRewards();
        Assert.True(gate.premiumObj.Active);
        // The pass is bought while the main game is on stage, but its managers must go to the
        // event's data.
        Assert.Equal((0, 3), (Sys.User.mainData.ManagerData.Count, Sys.User.eventData.ManagerData.Count));
        // The product id ends in the index of the run, padded to two digits, so run 7 would end in
        // 07.
        Assert.Equal([$"marvoli_premiumpass_002_{Sys.Events.CurStartedEventIdx.Value:D2}"], Sys.User.BuyInappIds);

        game.Click(gate.enterBtn);
        game.WaitForStage().DismissPopups();
        game.Click(game.WaitFor<HudRight>().Pass_btn);
        var offer = game.WaitForView<PopupEventPremiumPass>();
        Assert.Equal((true, false), (offer.normalBtn.Interactable, offer.passBtn.Interactable));
        game.DismissPopups();
        EarnAndClearMissions(2);

        // Eight days later the event is over, having ended while the game was closed; both kinds
        // of reward can still be claimed.
        game.Restart(TimeSpan.FromDays(8)).TakeOfflineReward();
        game.ClaimMissionRewards();
        Assert.Equal((2 * GemsPerMission, 2 * MaterialPerPremiumMission), MainGoods);
    }

    [Fact]
    public void AClaimInsideTheEventPaysTheMainGameAndALaterPassOpensTheEarlierLevels()
    {
        game.StartInEvent().DismissPopups();
        EarnAndClearMissions(2);
        game.GoHome().DismissPopups();
        game.EnterEvent().ClaimMissionRewards();
        // Without a pass a claim pays gems alone.
        Assert.Equal((2 * GemsPerMission, 0), MainGoods);

        game.DismissPopups();
        EarnAndClearMissions(1);
        game.GoHome().DismissPopups();
        game.Click(game.EnterEvent().WaitForView<PopupEventStageReward>().premiumBtn);
        game.BuyPass(EventPassKind.Normal);
        game.ClaimMissionRewards();
        // The pass comes after three missions and still pays material for all of them, two of
        // which had their gems claimed earlier. It goes to the main game, so the event's own
        // material stays at 0.
        Assert.Equal((3 * GemsPerMission, 3 * MaterialPerPremiumMission), MainGoods);
        Assert.Equal(0, Sys.User.eventData.Material.Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEventThatEndsInTheMainGamePaysItsUnclaimedRewardsOnce(bool claimIsOpen)
    {
        game.StartInEvent(arrange: user => user.SetReward(Config.CurrencyID.EventMaterial, 1234)).DismissPopups();
        // Makes the division uneven: 1234 * 33 / 100 is 407.22, paid as 407.
        RulesBench.SetConstants(("event_material_exchange_rate", 33));
        EarnAndClearMissions(2);
        var claim = game.GoHome().WaitForView<PopupEventStageReward>();
        if (!claimIsOpen)
            game.DismissPopups();

        RunOutTheClock();
        game.WaitForView<PopupEventExchange>();
        // Once the event has ended, the claim view must no longer sell a pass, whether it was left
        // open or closed beforehand.
        Assert.False(claim.premiumBtn.IsActive);
        game.Escape();
        Assert.False(claim.IsOpen);
        // The restart would pay a second time if the settlement had not been saved.
        game.Restart().DismissPopups();
        Assert.Equal((2 * GemsPerMission, 407), MainGoods);
        Assert.False(HeldEvent.Exists);
    }

    [Fact]
    public void AnUnsettledEventIsSettledBeforeTheNextCanBeEntered()
    {
        game.StartInEvent().DismissPopups();
        EarnAndClearMissions(1);
        game.GoHome().DismissPopups();
        // The clock jumps without any frames being played, so the schedule is told to look again
        // before the button is tapped.
        game.Platform.Clock.Advance(TimeSpan.FromDays(7));
        Sys.Events.UpdateOpenedEvent();

        game.TapEventButton();
        // The exchange for the old event comes up first; the next event's gate opens after it is
        // confirmed.
        game.Click(game.WaitForView<PopupEventExchange>().confirmBtn);
        Assert.Equal(GameDriver.CandyCarnival, game.WaitForView<PopupEventEnter>().Theme.EventStage);
        game.WaitForRewards();
        Assert.Equal(GemsPerMission, MainGoods.Gems);
    }

    // A designer tries an event with play --event; the runs of a new one may all lie before the driver's clock.
    [Fact]
    public void AnEventWhoseRunsHaveAllPassedIsPlayedOnItsLastRun()
    {
        game.Platform.Clock.UtcNow = new DateTime(2040, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        game.StartInEvent(GameDriver.CandyCarnival).DismissPopups();

        // Takes the last row in table order for this stage, which is the run the driver is
        // expected to choose.
        var lastRun = Tables.Get<EventDate>().DataList.Last(row => row.stage_idx == GameDriver.CandyCarnival);
        Assert.Equal((lastRun.idx, GameDriver.CandyCarnival), (Sys.Events.CurStartedEventIdx.Value, Sys.Data.StageData.StageIdx));
        Assert.False(game.HasEventRun(10099));
        Assert.Throws<DriverException>(() => game.StartInEvent(10099));
    }
}

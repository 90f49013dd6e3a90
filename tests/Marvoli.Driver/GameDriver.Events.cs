namespace Marvoli.Driver;

// Getting into and out of a live event, its missions and its roulette.
public sealed partial class GameDriver
{
    public const int SnowFestival = 10001;
    public const int CandyCarnival = 10002;

    public InGameFacilityRoulette RouletteMachine =>
        Stage.FAcilityRoulette ?? throw new DriverException("This is no event stage.");

    /// <summary>The next mission level has been earned and waits for its tap.</summary>
    public bool CanClearMission => Find<EventMissionBar>() is { getEventRewardBtn.IsActive: true };

    private HUDBottom BottomBar => WaitForView<HUDBottom>();

    /// <summary>Starts in the main game with events unlocked, a while before the next event on a stage opens its gates.</summary>
    public GameDriver StartBeforeEvent(TimeSpan before, int eventStage = SnowFestival, Action<UserDataSystem>? arrange = null)
    {
        SetClock(NextEventOn(eventStage).Start - before);
        return StartWithEventsUnlocked(arrange);
    }

    /// <summary>Sets the clock an hour into the next event on a stage, so that the game starts while it runs.</summary>
    public GameDriver DuringNextEvent(int eventStage = SnowFestival)
    {
        SetClock(NextEventOn(eventStage).Start.AddHours(1));
        return this;
    }

    /// <summary>Starts in the main game while an event runs that the player has not entered.</summary>
    public GameDriver StartDuringEvent(int eventStage = SnowFestival, Action<UserDataSystem>? arrange = null) =>
        DuringNextEvent(eventStage).StartWithEventsUnlocked(arrange);

    /// <summary>Starts the game as a player who is new to an event, and walks into it.</summary>
    /// <param name="timeLeft">How long the event still runs; nearly all of it by default.</param>
    /// <param name="arrange">Changes the player's data, with the event's set current, before the game reads it.</param>
    public GameDriver StartInEvent(
        int eventStage = SnowFestival, bool built = false, TimeSpan? timeLeft = null, Action<UserDataSystem>? arrange = null)
    {
        var (eventIdx, start, end) = NextEventOn(eventStage);
        SetClock(end - timeLeft ?? start.AddHours(1));
        StartWithEventsUnlocked(user =>
        {
            user.ChangeDataMode(DataState.Event);
            user.eventData.StageData.Seed(eventStage);
            user.eventData.EventData.SetEventIdx(eventIdx);
            user.eventData.EventData.RouletteData = new RouletteData(new FacilityData(Config.RouletteIdx, opend: true), 0, 0);
            SkipQuests(user, 0);
            if (built)
                BuildEverything(user.eventData.StageData);
            arrange?.Invoke(user);
            user.ChangeDataMode(DataState.Main);
        });
        return EnterEvent();
    }

    /// <summary>Presses the bottom bar's event button.</summary>
    public void TapEventButton() => Click(BottomBar.EventBtn.btn);

    /// <summary>From the main game, goes through the entry popup and waits for the event's line.</summary>
    public GameDriver EnterEvent()
    {
        DismissPopups();
        TapEventButton();
        Click(WaitForView<PopupEventEnter>().enterBtn);
        return WaitForStage();
    }

    /// <summary>Presses the home button and waits for the main line. Offline earnings and the claim may follow.</summary>
    public GameDriver GoHome()
    {
        Click(BottomBar.HomeBtn.btn);
        return WaitForStage();
    }

    /// <summary>Clears the mission level that has been earned.</summary>
    public void ClearMission()
    {
        Click(WaitFor<EventMissionBar>().getEventRewardBtn);
        TakeMissionRewards(WaitForView<PopupEventReward>());
    }

    /// <summary>Takes all that the claim popup offers, and waits until it has been paid.</summary>
    public void ClaimMissionRewards()
    {
        TakeMissionRewards(WaitForView<PopupEventStageReward>());
        WaitForRewards();
    }

    /// <summary>Buys a pass in the pass popup, which something else has opened.</summary>
    public void BuyPass(EventPassKind kind)
    {
        var popup = WaitForView<PopupEventPremiumPass>();
        Click(kind == EventPassKind.Normal ? popup.normalBtn : popup.passBtn);
        ConfirmPurchase();
        WaitUntil(() => !popup.Active);
    }

    /// <summary>Opens the wheel by the machine's coin counter, unless it is open.</summary>
    public PopupEventRoulette OpenRoulette()
    {
        if (Sys.UI.GetOpenUI<PopupEventRoulette>() is null)
        {
            WaitUntil(() => RouletteMachine.coinUI is not null);
            Tap(Roulette.CanSpin ? RouletteMachine.coinUI!.btn : RouletteMachine.coinUI!.emptyBtn);
        }
        return WaitForView<PopupEventRoulette>();
    }

    /// <summary>Buys a spin and waits until its prize can be taken or challenged.</summary>
    public PopupEventRouletteReward Spin()
    {
        Click(OpenRoulette().runRouletteBtn);
        var result = WaitForView<PopupEventRouletteReward>();
        WaitUntil(() => result.getNormalBtn.Interactable);
        return result;
    }

    /// <summary>Buys a spin and takes its prize as it is. The wheel stays open.</summary>
    public void SpinAndTake()
    {
        var result = Spin();
        Click(result.getNormalBtn);
        WaitUntil(() => !result.Active);
    }

    /// <summary>Challenges the prize of a spin, watching the ad if there is one, until the multiplier shows.</summary>
    public void Challenge(PopupEventRouletteReward result)
    {
        bool isFree = result.vipBtn.Active;
        Click(isFree ? result.vipBtn : result.adsBtn);
        if (!isFree)
            WatchAd();
        WaitUntil(() => result.collectBtn.Active);
    }

    /// <summary>Presses Escape until the play field is free.</summary>
    public void DismissPopups()
    {
        const double PauseBetweenPopups = 0.3;

        WaitUntil(() =>
        {
            if (Sys.UI.GetOpenPopupLastUI() is { Phase: UIPhase.Shown })
                Escape();
            return !TryWaitUntil(() => Sys.UI.GetOpenPopupCount() > 0, PauseBetweenPopups);
        }, what: "the popups to close");
    }

    public void TakeMissionRewards(MissionRewardPopup popup) => Click(popup.allGetBtn.Active ? popup.allGetBtn : popup.normalBtn);

    private GameDriver StartWithEventsUnlocked(Action<UserDataSystem>? arrange)
    {
        int stage;
        using (new RulesBench(content))
            stage = Tables.Get<ContentsOpen>()[nameof(Config.ContentsOpenType.event_open)].condition_stage;

        return StartOnStage(stage, arrange: user =>
        {
            SkipQuests(user, 1);
            arrange?.Invoke(user);
        });
    }

    /// <summary>Whether the schedule runs an event stage at all.</summary>
    public bool HasEventRun(int eventStage)
    {
        using var bench = new RulesBench(content, Platform);
        return RunsOf(eventStage).Any();
    }

    /// <summary>The next run of an event stage after the clock; when all of them have passed, the last one.</summary>
    private (int Idx, DateTime Start, DateTime End) NextEventOn(int eventStage)
    {
        using var bench = new RulesBench(content, Platform);
        var runs = RunsOf(eventStage).ToList();
        return runs.Count == 0
            ? throw new DriverException($"No EventDate row runs the event stage {eventStage}.")
            : runs.FirstOrDefault(run => run.Start > TimeSystem.GetCurTime(), runs[^1]);
    }

    private static IEnumerable<(int Idx, DateTime Start, DateTime End)> RunsOf(int eventStage) =>
        from row in Tables.Get<EventDate>().DataList
        where row.stage_idx == eventStage
        let period = EventSystem.PeriodOf(row)
        where period is not null
        select (row.idx, period.Value.Start, period.Value.End);

    private void SetClock(DateTime wallTime) =>
        Platform.Clock.UtcNow = TimeZoneInfo.ConvertTimeToUtc(wallTime, Platform.Clock.Zone);
}

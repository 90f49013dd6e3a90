namespace Marvoli.Game;

// Moving from one stage to another.
public sealed partial class InGameSystem
{
    /// <summary>Clears the stage and loads the next one. <paramref name="Init"/> only sets up a new player's.</summary>
    public void NextGameStage(bool Init = false)
    {
        LeaveStage();
        int stageIdx = Sys.StageIdx;
        if (Init)
            Sys.Root.HireSystem.HireDataInit();
        else
            ReportStageClear(stageIdx);
        ProjectUtility.StampNow(ProjectUtility.SAVE_STAGE_CLEAR_TIME_KEY);

        BeginStage(Init ? stageIdx : stageIdx + 1);
        if (!Init && Tables.Get<StageSet>().GetData(stageIdx) is { } cleared)
            Sys.User.SetReward(cleared.clear_reward_type, cleared.clear_reward_idx, cleared.clear_reward_value);
        RebuildStageSystems();
        Sys.FlyAds.AdFlyShowUpStage();
        Sys.User.Save(false);

        if (!Init)
            StartGame(Sys.Root.CurInGameType);
    }

    /// <summary>Starts any stage afresh, with no reward for the one that is left.</summary>
    public void CheatGoToGameStage(int stageIdx)
    {
        LeaveStage();
        BeginStage(stageIdx);
        RebuildStageSystems();
        Sys.User.Save(false);
        StartGame(Sys.Root.CurInGameType);
    }

    /// <summary>Sets the event data set, which has to be current, up for the event that has started.</summary>
    public void NewEventStage()
    {
        int eventsStarted = Sys.Preferences.GetInt(ProjectUtility.SAVE_EVENT_START_KEY);
        Sys.Analytics.LogEvent("m_event_start", ("retry", eventsStarted));

        int eventIdx = Sys.Events.CurStartedEventIdx.Value;
        var data = Sys.Data;
        Sys.Root.HireSystem.HireDataInit();
        BeginStage(Tables.Get<EventDate>()[eventIdx].stage_idx);
        data.EventData.RouletteData = new RouletteData(new FacilityData(Config.RouletteIdx, opend: true), 0, 0);
        data.EventData.SetEventIdx(eventIdx);
        data.LastLoginTime = default;
        data.Material.Value = 0;

        ProjectUtility.StampNow(ProjectUtility.SAVE_EVENT_MISSION_CLEAR_TIME_KEY);
        Sys.Preferences.SetInt(ProjectUtility.SAVE_EVENT_START_KEY, eventsStarted + 1);
        if (!Sys.Tutorial.IsClearTuto(TutorialKey.EventPlay))
            Sys.Tutorial.StartTutorial(TutorialKey.EventPlay);
        Sys.User.Save(false);
    }

    /// <summary>Empties the event data set after an event has been settled, whichever set is current.</summary>
    public void ClearEventStage()
    {
        var data = Sys.User.CurEventData;
        data.EventData.SetEventIdx(0);
        data.ShopData.packageDatas.Clear();
        data.ManagerData.Clear();
        data.ItemData.Clear();
        data.ExchangeData.Clear();
        Sys.User.Save(false);
    }

    /// <summary>The money goes while no quest is watching: the leftovers were not spent.</summary>
    private static void BeginStage(int stageIdx)
    {
        Sys.Quests.ClearQuest();
        Sys.Data.Money.Value = 0;
        Sys.Data.StoreMoney.Value = 0;

        Sys.Data.StageData.Seed(stageIdx);
        BuildUpgradeCurve();
        Sys.Quests.ClearStage(stageIdx);
        Sys.Shop.AssignPackage(stageIdx);
    }

    private static void ReportStageClear(int stageIdx) => Sys.Analytics.LogEvent("m_stage_clear",
        ("stage", stageIdx), ("questcount", Sys.Quests.ClaimedCount), ("time", ProjectUtility.GetDiffTimeByStageStartTime()));
}

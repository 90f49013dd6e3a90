using System.Globalization;

namespace Marvoli.Game;

/// <summary>Clears one mission level. Its rewards only fly home here; <see cref="PopupEventStageReward"/> pays them.</summary>
[UIEventPath("Event/{0}/PopupEventReward")]
public sealed partial class PopupEventReward : MissionRewardPopup
{
    private const int MissionInterstitialIdx = 3;

    private EventMissionData mission = new();

    protected override IEnumerable<ItemReward> PremiumCells => [premiumReward];

    public void Set(int clearLevel)
    {
        mission = Tables.Get<EventMission>()[HeldEvent.Stage, clearLevel];
        levelText.Text = $"{clearLevel}";
        normalReward.Set(mission.Reward);
        premiumReward.Set(mission.PremiumReward, isRock: !HeldEvent.HasPass);
    }

    protected override void Take()
    {
        ProjectUtility.ShowInterstitial(MissionInterstitialIdx);
        HeldEvent.Progress.ClearEventQuest();
        SendHome(HeldEvent.HasPass ? [mission.Reward, mission.PremiumReward] : [mission.Reward]);
        SendLog();
    }

    private static void SendHome(Config.RewardItemData[] rewards)
    {
        foreach (var (place, reward) in rewards.Index())
        {
            Sys.Root.WaitTimeAndCallback((place + 1) * RewardParade.Interval, () =>
                RewardParade.Fly(reward, place, rewards.Length, MissionRewards.Destination(reward)));
        }
    }

    private void SendLog()
    {
        Sys.Plugins.AnalyticsProp.LogEvent(
            "m_event_mission_clear", ("mission", mission.order), ("time", ProjectUtility.GetDiffTimeByEventMissionTime()));
        Sys.Preferences.SetString(
            ProjectUtility.SAVE_EVENT_MISSION_CLEAR_TIME_KEY,
            TimeSystem.GetCurTime().Ticks.ToString(CultureInfo.InvariantCulture));
    }
}

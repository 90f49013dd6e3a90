/*
 * Set loads the level's rewards into the popup, and the base class calls Take when the player
 * confirms. Take advances the quest level but leaves the claimed levels alone, so the same rewards
 * can still be claimed later.
 */
namespace Marvoli.Game;

/// <summary>Clears one mission level. Its rewards only fly home here; <see cref="PopupEventStageReward"/> pays them.</summary>
[UIEventPath("Event/{0}/PopupEventReward")]
public sealed partial class PopupEventReward : MissionRewardPopup
{
    private const int MissionInterstitialIdx = 3;

    private int order;
    private Config.RewardItemData reward;
    private Config.RewardItemData passReward;

    protected override IEnumerable<ItemReward> PremiumCells => [premiumReward];

    public void Set(int clearLevel)
    {
        var mission = Tables.Get<EventMission>()[HeldEvent.Stage, clearLevel];
        (order, reward, passReward) = (clearLevel, mission.Reward, mission.PremiumReward);
        levelText.Text = $"{clearLevel}";
        normalReward.Set(reward);
        premiumReward.Set(passReward, isRock: !HeldEvent.HasPass);
    }

    /// <summary>
    /// The pass is checked here again and not remembered from Set, so one bought while the popup is
    /// open also sends the premium reward flying.
    /// </summary>
    protected override void Take()
    {
        ProjectUtility.ShowInterstitial(MissionInterstitialIdx);
        HeldEvent.Progress.ClearEventQuest();
        SendHome(HeldEvent.HasPass ? [reward, passReward] : [reward]);
        SendLog();
    }

    /// <summary>
    /// Staggers the flights: the first reward leaves after one interval and the second after two.
    /// The destination is looked up only when a flight starts, so it fits the screen shown at that
    /// moment.
    /// </summary>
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
            "m_event_mission_clear", ("mission", order), ("time", ProjectUtility.GetDiffTimeByEventMissionTime()));
        // Stamped after the event is logged, so that this clear becomes the new starting time only
        // once its own duration has been read.
        ProjectUtility.StampNow(ProjectUtility.SAVE_EVENT_MISSION_CLEAR_TIME_KEY);
    }
}

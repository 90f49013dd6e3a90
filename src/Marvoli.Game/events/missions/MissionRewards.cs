namespace Marvoli.Game;

/// <summary>What the held event owes for its cleared mission levels.</summary>
public static class MissionRewards
{
    /// <summary>The normal rewards that have not been claimed.</summary>
    public static List<Config.RewardItemData> rewardLst =>
        [.. ClearedAbove(HeldEvent.Progress.ReceiveLevel).Select(mission => mission.Reward)];

    /// <summary>The premium ones, which only a pass opens.</summary>
    public static List<Config.RewardItemData> passRewardLst =>
        [.. ClearedAbove(HeldEvent.Progress.PremiumReceiveLevel).Select(mission => mission.PremiumReward)];

    public static List<Config.RewardItemData> Claimable => HeldEvent.HasPass ? [.. rewardLst, .. passRewardLst] : rewardLst;

    /// <summary>Pays all that can be claimed, always to the main game: an event's own goods are wiped at its end.</summary>
    public static void Claim()
    {
        RewardParade.Start(Claimable, Sys.User.mainData, Destination);
        HeldEvent.Progress.ReceiveEventReward();
        if (HeldEvent.HasPass)
            HeldEvent.Progress.ReceivePremiumEventReward();
    }

    /// <summary>The reward's counter, or from inside an event the button that leads there.</summary>
    public static Vector2 Destination(Config.RewardItemData reward) =>
        !Sys.User.IsMainState && Sys.UI.GetUI<HUDBottom>() is { } bar
            ? bar.GetHomeBtnPos()
            : Sys.Root.GetRewardEndPos(reward.rewardType, reward.rewardIdx, ispopup: true);

    private static IEnumerable<EventMissionData> ClearedAbove(int claimedLevel) => Tables.Get<EventMission>()
        .RowsOf(HeldEvent.Stage)
        .Where(mission => mission.order > claimedLevel && mission.order <= HeldEvent.Progress.QuestLevel.Value);
}

namespace Marvoli.Game;

/// <summary>Hands over the rewards of every mission level that has been cleared since the last claim.</summary>
[UIEventPath("Event/{0}/PopupEventStageReward")]
public sealed partial class PopupEventStageReward : MissionRewardPopup
{
    private List<ItemReward> premiumRewardLst = [];

    protected override IEnumerable<ItemReward> PremiumCells => premiumRewardLst;

    /// <summary>Opens the popup if there is anything to claim, and otherwise goes straight on.</summary>
    public static void Open(Action? onClose = null)
    {
        if (MissionRewards.Claimable.Count > 0)
            Sys.UI.OpenUI<PopupEventStageReward>(popup => popup.List(), onClose, caching: false, HeldEvent.Stage);
        else
            onClose?.Invoke();
    }

    protected override void Take() => MissionRewards.Claim();

    private void List()
    {
        cells.DestroyChildren();
        MissionRewards.rewardLst.ForEach(reward => AddCell(reward, Color.White, locked: false));
        premiumRewardLst = MissionRewards.passRewardLst
            .ConvertAll(reward => AddCell(reward, Palette.Butter, !HeldEvent.HasPass));
        FitList();
    }

    private ItemReward AddCell(Config.RewardItemData reward, Color ground, bool locked)
    {
        var cell = cells.Add(new ItemReward(CellSize, ground));
        cell.Set(reward, isRock: locked);
        return cell;
    }
}

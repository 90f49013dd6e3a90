namespace Marvoli.Driver;

// Claiming quests, leaving a stage and coming back to one.
public sealed partial class GameDriver
{
    public HUDQuest QuestBar => WaitForView<HUDQuest>();

    /// <summary>The quests in the slots, from left to right.</summary>
    public List<Quest> SlottedQuests => [.. Sys.Data.QuestActiveOrders.Select(Quest.Find).OfType<Quest>()];

    /// <summary>The way to the next stage is open.</summary>
    public bool CanClearStage => QuestBar.StageBar is { nextStageBtn.IsActive: true };

    /// <summary>Opens the details of a quest, or its reward once it is complete.</summary>
    public void TapQuest(Quest quest) =>
        Click(QuestBar.GetQuestComponent(Array.IndexOf(Sys.Data.QuestActiveOrders, quest.Order)).HUDquestbtn);

    public void ClaimQuest(Quest quest)
    {
        TapQuest(quest);
        CollectReward();
        WaitUntil(() => quest.Record.ReceviedProperty.Value);
    }

    /// <summary>Takes the reward that is being presented, without watching an ad.</summary>
    public void CollectReward()
    {
        WaitUntil(() => Sys.UI.GetOpenPopupLastUI() is PopupReward or PopupGacha);
        if (Sys.UI.GetOpenPopupLastUI() is PopupReward goods)
        {
            if (goods.VIPBtn.Active)
                Click(goods.VIPBtn);
            Click(goods.receiveBtn);
        }
        else
        {
            CollectPack();
        }
    }

    /// <summary>Presses the next-stage button and confirms, as far as the summary.</summary>
    public PopupStageClearReward OpenStageSummary()
    {
        Click(QuestBar.StageBar!.nextStageBtn);
        Click(WaitForView<PopupStageClear>().NextBtn);
        return WaitForView<PopupStageClearReward>();
    }

    /// <summary>Taps through the stage clear and waits until the next stage is built.</summary>
    public void ClearStage()
    {
        int cleared = Sys.Data.StageData.StageIdx;
        var summary = OpenStageSummary();
        Click(summary.TapToContinueBtn);
        Click(summary.TapToContinueBtn);
        Click(summary.NextToBtn);
        WaitUntil(() => Sys.Data.StageData.StageIdx > cleared);
        WaitForStage();
    }

    /// <summary>Collects the offline earnings and waits until they have landed. Gives the amount.</summary>
    public BigInteger TakeOfflineReward()
    {
        var popup = WaitForView<PopupOfflineReward>();
        var amount = popup.RewardValue;
        Click(popup.GetReward_btn);
        WaitForRewards();
        return amount;
    }

    /// <summary>Waits until every flying reward has been paid.</summary>
    public void WaitForRewards() => WaitUntil(() => !Sys.Owed.Any);

    /// <summary>For arranging a player: marks the first quests of the stage as claimed, all of them by default.</summary>
    public static void SkipQuests(UserDataSystem user, int count = int.MaxValue)
    {
        var data = user.CurMode;
        data.QuestData.Clear();
        data.QuestData.AddRange(Tables.Get<StageQuest>().RowsOf(data.StageData.StageIdx)
            .Select(row => row.order <= count ? new QuestData(QuestData.Claimed, received: true) : new QuestData(row.order)));
    }
}

namespace Marvoli.Game;

/// <summary>Owns the quests of the current stage: their records, the three slots they stand in, and their progress.</summary>
public sealed partial class QuestSystem
{
    /// <summary>The order held by an empty slot, and by the record of a claimed quest.</summary>
    public const int NoQuest = QuestData.Claimed;

    private readonly CompositeDisposable disposables = [];

    public int ClaimedCount => Records.Count(record => record.ReceviedProperty.Value);

    private static List<QuestData> Records => Sys.Data.QuestData;
    private static int[] Slots => Sys.Data.QuestActiveOrders;
    private static StageSetData? Stage => Sys.Data.StageData.Row;
    private static int SlotCount => Math.Min(Stage?.quest_slot_count ?? 0, Slots.Length);

    /// <summary>
    /// Brings the records in line with the table and observes the current data set, after any change of stage or set.
    /// </summary>
    public void Create()
    {
        ClearQuest();
        claiming = null;
        FitRecords(Tables.Get<StageQuest>().RowsOf(Sys.StageIdx).Count);
        FinishInterruptedClaims();
        QuestDataClearCheck();

        foreach (var record in Records)
        {
            if (Quest.Of(record) is { } quest)
                new QuestObserver(this, quest, disposables).Arm();
        }
        ContentUnlocks.Arm(disposables);
    }

    /// <summary>Replaces the records with fresh ones for a stage. Rewards left unclaimed lapse.</summary>
    public void ClearStage(int NextStageIdx)
    {
        ClearQuest();
        Records.Clear();
        Records.AddRange(Tables.Get<StageQuest>().RowsOf(NextStageIdx).OrderBy(row => row.order)
            .Select(row => new QuestData(row.order)));
        for (int slot = 0; slot < Slots.Length; slot++)
            Slots[slot] = slot < Math.Min(SlotCount, Records.Count) ? Records[slot].QuestOrder : NoQuest;
    }

    /// <summary>Stops observing the player data.</summary>
    public void ClearQuest() => disposables.Clear();

    public bool IsActiveQuest(int order) => Array.IndexOf(Slots, order) >= 0;

    /// <summary>
    /// How many claims it takes for an unclaimed quest to stand in a slot: none for one that stands there. Slots are refilled
    /// in order, so every quest waiting before it comes first.
    /// </summary>
    public int ClaimsUntilSlotted(int order) => IsActiveQuest(order)
        ? 0
        : 1 + Records.Count(record => record.QuestOrder < order && !record.ReceviedReward && !IsActiveQuest(record.QuestOrder));

    /// <summary>Fills the empty slots, unless enough quests have been claimed to leave the stage.</summary>
    public void QuestDataClearCheck()
    {
        if (Stage is not { } stage || ClaimedCount >= stage.quest_clear_count)
            return;

        for (int slot = 0; slot < SlotCount; slot++)
        {
            if (Slots[slot] == NoQuest)
                Slots[slot] = FirstWaitingOrder();
        }
    }

    /// <summary>Takes quests out of their slots when the stage has fewer slots than are filled.</summary>
    public void FitSlots()
    {
        int[] filled = [.. Slots.Where(order => order > 0)];
        if (filled.Length <= SlotCount)
            return;

        for (int slot = 0; slot < Slots.Length; slot++)
            Slots[slot] = slot < SlotCount ? filled[slot] : NoQuest;
    }

    /// <summary>
    /// Gives the slot of a claimed quest to the next one waiting. Returns that slot, or -1 if the quest is in none.
    /// </summary>
    public int NextQuest(int questOrder)
    {
        int slot = Array.IndexOf(Slots, questOrder);
        if (slot < 0 || slot >= SlotCount || Quest.Find(questOrder) is not { Record.ReceviedReward: true })
            return slot;

        int next = FirstWaitingOrder();
        SetStartQuestInit(next);
        Slots[slot] = next;
        Sys.User.Save(false);
        return slot;
    }

    /// <summary>
    /// Reports progress that the player data does not show, such as an opened pack, to the slotted quests of a kind.
    /// </summary>
    public void AddActiveQuestValue(QuestKind kind, int value)
    {
        foreach (int order in Slots)
        {
            if (Quest.Find(order) is { } quest && quest.Kind == kind)
                Advance(quest, value, toast: true);
        }
    }

    /// <summary>Asks for the progress toast, just before the progress changes.</summary>
    public void HudQuestNoti(int questorder, BigInteger prevvalue)
    {
        if (Sys.UI.GetUI<PageNotiQuest>() is { Active: true } page)
            page.StartNotiQuest(questorder, prevvalue);
        else
            OpenToastPage(questorder, prevvalue);
    }

    internal void Advance(Quest quest, BigInteger gain, bool toast)
    {
        if (toast)
            HudQuestNoti(quest.Order, quest.Progress.Value);
        quest.Progress.Value += gain;
        quest.Record.Save();
    }

    private static void OpenToastPage(int order, BigInteger previous) =>
        Sys.UI.OpenUI<PageNotiQuest>(page => page.StartNotiQuest(order, previous));

    private void SetStartQuestInit(int nextorder)
    {
        if (Quest.Find(nextorder) is { } quest)
            new QuestObserver(this, quest, disposables).ArmSlotted(isRefill: true);
    }

    private int FirstWaitingOrder() =>
        Records.Find(record => !record.ReceviedReward && !IsActiveQuest(record.QuestOrder))?.QuestOrder ?? NoQuest;

    // A save may have been written under a table with another number of quests.
    private static void FitRecords(int questCount)
    {
        if (Records.Count == questCount)
            return;

        if (Records.Count > questCount)
            Records.RemoveRange(questCount, Records.Count - questCount);
        while (Records.Count < questCount)
            Records.Add(new QuestData(Records.Count + 1));
        EmptySlots(order => order > questCount);
    }

    private static void EmptySlots(Predicate<int> holds)
    {
        for (int slot = 0; slot < Slots.Length; slot++)
        {
            if (holds(Slots[slot]))
                Slots[slot] = NoQuest;
        }
    }
}

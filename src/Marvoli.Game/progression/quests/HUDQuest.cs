/*
 * Fills the quest slots from the active orders and renews each one when its quest is claimed. Init
 * sets every slot through QuestReset, which also subscribes to the quest's claimed flag. OnClaimed
 * then fetches the next order and hands it back to QuestReset, so the cycle goes on until no quest
 * follows.
 */
namespace Marvoli.Game;

/// <summary>The quest bar: up to three quest slots, over the progress of the stage or of the event.</summary>
[UIPath("UI/Page/HUDQuest", hud: true)]
public sealed partial class HUDQuest() : HudBar(HUDType.OnlyQuest, away: new Vector2(0, 460))
{
    public void Init()
    {
        Sys.Quests.FitSlots();
        int slotCount = Sys.Data.StageData.Row?.quest_slot_count ?? 0;
        foreach (var (slot, order) in Sys.Data.QuestActiveOrders.Index())
        {
            // A slot beyond the stage's count still shows while it holds a quest: with a count of
            // 2, the third slot is active only if its order is not NoQuest.
            questComponents[slot].Active = slot < slotCount || order != QuestSystem.NoQuest;
            QuestReset(slot, order, firstinit: true);
        }
        StageBar?.SetProgress();
    }

    public void ChangeQuestlang()
    {
        StageBar?.RefreshText();
        EventBar?.RefreshText();
        foreach (var slot in questComponents)
            slot.RefreshText();
    }

    /// <summary>The lowest edge of the bar on the screen, under the meter.</summary>
    public float LowerEdge => Math.Min(canopy.ScreenRect.Bottom, ((Node?)StageBar ?? EventBar)?.ScreenRect.Bottom ?? Screen.Height);

    /// <summary>
    /// An index out of range, including the -1 of a failed search, falls back to the first slot.
    /// </summary>
    public HUDQuestComponent GetQuestComponent(int index) => questComponents.ElementAtOrDefault(index) ?? questComponents[0];

    /// <summary>The middle of the meter, where the button that leads onward appears.</summary>
    public Vector2 GetEventRewardPos() => (StageBar ?? (Node)EventBar!).WorldRect.Center;

    protected override void OnLateUpdate() =>
        canopy.Visible = Array.Exists(Sys.Data.QuestActiveOrders, order => order != QuestSystem.NoQuest);

    private void QuestReset(int compIdx, int questOrder, bool firstinit)
    {
        // Find gives nothing for NoQuest, so an empty order ends here with a cleared slot and no
        // subscription.
        if (Quest.Find(questOrder) is not { } quest)
        {
            questComponents[compIdx].Clear();
            return;
        }

        questComponents[compIdx].Set(quest, firstinit);
        // The filter lets only a true flag through, so a quest that is still unclaimed does not
        // advance the slot.
        quest.Record.ReceviedProperty.Where(claimed => claimed).Subscribe(_ => OnClaimed(compIdx, questOrder)).AddTo(this);
    }

    private void OnClaimed(int compIdx, int order)
    {
        int slot = Sys.Quests.NextQuest(order);
        // A negative slot means that no quest follows. Otherwise it only serves to look up the
        // order, which is shown in the slot that was claimed.
        int next = slot < 0 ? QuestSystem.NoQuest : Sys.Data.QuestActiveOrders[slot];
        QuestReset(compIdx, next, firstinit: false);
        StageBar?.SetProgress();
        if (next != QuestSystem.NoQuest)
            Sys.Guide.CreateGuide();

        Sys.Analytics.LogStageEvent("m_quest_clear", ("order", order), ("time", ProjectUtility.GetDiffTimeByStageStartTime()));
    }
}

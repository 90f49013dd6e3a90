/*
 * Shows one quest and offers either the way to its facility or its claim. Set fills in the fixed
 * parts and watches the progress, and UpdateSlider redraws the bar and chooses the button. The
 * shortcut pans the camera to the facility and closes the popup, or shows a toast if the facility
 * cannot be reached yet. The popup also hands the guide's pointer from the quest slot to its
 * reward button and back.
 */
using static Marvoli.Game.QuestGuideSystem;

namespace Marvoli.Game;

/// <summary>A quest in full, with the way to its facility while it is open and its claim once it is complete.</summary>
[UIEventPath("Event/{0}/PopupQeust")]
[UIPath("UI/Popup/PopupQeust")]
public sealed partial class PopupquestDetail : UIBase
{
    /// <summary>
    /// Set must have found a quest before the button handlers or UpdateSlider run, as they read
    /// this unchecked.
    /// </summary>
    private Quest quest = null!;

    public void Set(int questOrder)
    {
        if (Quest.Find(questOrder) is not { } found)
        {
            Log.Error("Table not found.");
            return;
        }

        quest = found;
        Questmain.Text = quest.Description;
        questIcon.Set(quest);
        RewardIcon.Sprite = quest.RewardIcon;
        rewawrdText.Text = quest.RewardText;
        // Comes after quest is assigned, because UpdateSlider reads its row and state.
        Watch(quest.Progress, UpdateSlider);
    }

    public override void OnHideBefore()
    {
        // The pointer hangs from the reward button, so it is sent back to the slot before the
        // popup goes.
        if (Sys.Guide.targetType == E_GuideTargetType.QuestPopupBtn)
            Sys.Guide.SetGuideType(E_GuideTargetType.QuestSlot);
    }

    protected override void OnCreate()
    {
        Dimclosebtn.OnClick(Hide);
        Shortcut_btn.OnClick(Shortcut);
        Reward_btn.OnClick(CompleteQuest);
    }

    private void UpdateSlider(BigInteger value)
    {
        Progress.Value = Quest.Fraction(value, quest.Row.quest_value);
        Progress.Label.Text = quest.ProgressText(value);
        // A quest without a shortcut shows the reward button from the start, but it cannot be
        // pressed until the quest is complete.
        Shortcut_btn.Active = quest.Row.shortcut == 1 && !quest.IsComplete;
        Reward_btn.Active = !Shortcut_btn.Active;
        Reward_btn.Interactable = quest.IsComplete;

        // Once moved, the target is QuestPopupBtn, so further progress does not place the pointer
        // again.
        if (IsOpen && quest.IsComplete && Sys.Guide.targetType == E_GuideTargetType.QuestSlot)
            Sys.Guide.SetGuideType(E_GuideTargetType.QuestPopupBtn, Reward_btn);
    }

    private static void ShowToastMsg() => PopupToastmessage.Open("str_shortcut_failed");

    /// <summary>
    /// Hide is passed as the claim's callback rather than called here.
    /// </summary>
    private void CompleteQuest() => Sys.Quests.Claim(quest.Order, onClaimed: Hide);

    private void Shortcut()
    {
        if (!IsReachable(quest.Subject))
        {
            ShowToastMsg();
            return;
        }

        if (ProjectUtility.RunningStage?.GetFacilityByIdx(quest.Subject) is { } facility)
            PointOut(facility);
        Hide();
    }

    /// <summary>Built, or the next one to be built.</summary>
    private static bool IsReachable(int facilityIdx)
    {
        var stage = Sys.Data.StageData;
        // A missing floor row yields null, which equals no index, so the facility then counts as
        // out of reach.
        return Roster.RecordOf(facilityIdx) is { IsOpend: true }
            || stage.FloorRow(stage.NextOpenFloor)?.facility_idx == facilityIdx;
    }

    private void PointOut(InGameFacilityBase facility)
    {
        // Seat quests look at the manager's place, other kinds at the upgrade button.
        bool isSeatQuest = quest.Kind == QuestKind.FacilitySeats;
        var focus = (isSeatQuest ? facility.ManagerRootTrans : facility.GetUIUpgradeBtnPos()).WorldPosition;
        Sys.Camera?.PanTo(focus);
        // During a tutorial the camera still pans, but only seat quests get the arrow.
        if (!isSeatQuest && Sys.Tutorial.IsActive())
            return;

        // For slot quests the arrow marks the add-slot place, although the camera was centred on
        // the upgrade button.
        InGameFocusArrow.ShowAt(
            quest.Kind == QuestKind.FacilitySlots && facility is InGameFacility middle ? middle.GetAddSlotWorldTrans : focus);
    }
}

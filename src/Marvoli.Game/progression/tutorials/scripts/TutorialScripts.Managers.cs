using static Marvoli.Game.TutorialIdent;
using BottomBtn = Marvoli.Game.TutorialEntityBottonBtnUnLock.BottomBtnType;
using Popup = Marvoli.Game.TutorialEntityWaitUIBase.UIBaseType;

namespace Marvoli.Game;

// The tutorials about managers, and about getting more of them.
internal static partial class TutorialScripts
{
    /// <summary>The Stuffer's plainest manager.</summary>
    private const int FirstManagerIdx = 1002;

    /// <summary>The first card of the Stuffer's list during the level-up lesson, if the player owns any.</summary>
    private static int? Pupil => Roster.ListedFor(StufferIdx)
        .Where(row => Roster.IsOwned(row.manager_idx)).MinBy(row => row.manage_grade)?.manager_idx;

    private static Node[] Managers() =>
    [
        // First, so that a skip cannot leave the button locked.
        new TutorialEntityBottonBtnUnLock(BottomBtn.Inventory),
        OpenStufferSeats("str_tutorial_manager", "str_tutorial_seat"),
        Explain(PopupManagerAutoArea, "str_tutorial_auto_rule"),
        Tap(PopupManagerSlot, "str_tutorial_pick_card", 0),
        Tap(PopupManagerSlotEquipBtn, "str_tutorial_place", 0),
        Tap(PopupManagerBatchSlot, "str_tutorial_pick_seat", 0),
        Tap(PopupManagerApplyBtn, "str_tutorial_apply"),
        GainIsShown(),
        Explain(FacilityStart_Slot, "str_tutorial_automatic"),
        Explain(HUDBottomInvenBtn, "str_tutorial_collection"),
    ];

    private static Node[] ManagerLevelUp() =>
    [
        OpenStufferSeats("str_tutorial_grow", "str_tutorial_team"),
        Tap(PopupManagerSlot, "str_tutorial_pick_card", 0),
        Tap(PopupManagerSlotUpgradeBtn, "str_tutorial_info", 0),
        Opens(Popup.PopupManagerUpgrade),
        Tap(PopupManagerUpgradeBtn, "str_tutorial_level_up"),
        Opens(Popup.PopupManagerLevelUp),
        Pause(1.6f),
        Dismiss(PopupManagerLevelupCloseBtn),
        Pupil is { } pupil && Roster.RecordOf(StufferIdx)?.IsSeated(pupil) == true ? GainIsShown() : ClearScreen(),
        Say("str_tutorial_level_cost"),
    ];

    private static TutorialEntityWaitUIBase GainIsShown() => Closes(Popup.PopupProduction, patience: 8);

    /// <summary>Leads into the Stuffer's placement popup, with at least one manager to choose from.</summary>
    private static Node OpenStufferSeats(string greeting, string request) => new(
        Pupil is null ? Give(Config.RewardType.Manager, FirstManagerIdx, 1) : null,
        ClearScreen(),
        LookAt(FacilityStart_ManagerSlot).Saying(greeting),
        Say(greeting),
        Tap(FacilityStart_ManagerSlot, request),
        Opens(Popup.PopupManagerSituate));
}

using static Marvoli.Game.TutorialIdent;
using BottomBtn = Marvoli.Game.TutorialEntityBottonBtnUnLock.BottomBtnType;
using Popup = Marvoli.Game.TutorialEntityWaitUIBase.UIBaseType;

namespace Marvoli.Game;

// The tutorials about managers, and about getting more of them.
internal static partial class TutorialScripts
{
    /// <summary>The Stuffer's plainest manager.</summary>
    private const int FirstManagerIdx = 1002;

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
        Closes(Popup.PopupProduction, patience: 8),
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
        new TutorialEntityClickWait { id = PopupManagerLevelupCloseBtn, paddingValue = SnugHole },
        ClearScreen(),
        Say("str_tutorial_level_cost"),
    ];

    /// <summary>Leads into the Stuffer's placement popup, with at least one manager to choose from.</summary>
    private static Node OpenStufferSeats(string greeting, string request) => new(
        Roster.ListedFor(StufferIdx).Any(row => Roster.IsOwned(row.manager_idx))
            ? null
            : Give(Config.RewardType.Manager, FirstManagerIdx, 1),
        ClearScreen(),
        LookAt(FacilityStart_ManagerSlot).Saying(greeting),
        Say(greeting),
        Tap(FacilityStart_ManagerSlot, request),
        Opens(Popup.PopupManagerSituate));
}

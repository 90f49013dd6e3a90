/*
 * Builds the lessons on seating, levelling, hiring and exchanging managers. Seating and levelling
 * both enter through OpenStufferSeats, which gives a plain manager only to a player who owns none
 * for the Stuffer. Ownership, seats and the state of hiring are read while the list is built, so
 * each choice between steps reflects the moment before the lesson begins.
 */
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
    private static int? Pupil => Roster.ListedFor(Config.StufferIdx)
        .Where(row => Roster.IsOwned(row.manager_idx)).MinBy(row => row.manage_grade)?.manager_idx;

    /// <summary>
    /// The trailing 0 is the target index, so card, button and seat are each the first of their
    /// kind. The gain popup has to be gone before the slot behind it is explained.
    /// </summary>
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

    /// <summary>
    /// Pupil is the owned manager of the lowest grade, the first listed on a tie. If it is seated,
    /// the lesson waits for the production popup to go; if it is not, or there was no pupil at the
    /// start, the screen is cleared instead.
    /// </summary>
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
        Pupil is { } pupil && Roster.RecordOf(Config.StufferIdx)?.IsSeated(pupil) == true ? GainIsShown() : ClearScreen(),
        Say("str_tutorial_level_cost"),
    ];

    /// <summary>
    /// When hiring has already started there are no candidates to ask for, and an empty pause takes
    /// the place of that tap.
    /// </summary>
    private static Node[] Hiring() =>
    [
        new TutorialEntityBottonBtnUnLock(BottomBtn.Hire),
        Enter(IngameHire, "str_tutorial_hiring", "str_tutorial_hire_kiosk", Popup.PopupReviseHire),
        ReviseHireSystem.HasStarted ? Pause(0) : new Node(Tap(ReviseHireClickBtn, "str_tutorial_candidates"), Pause(1.2f)),
        Tap(PopupHireBtn, "str_tutorial_hire"),
        Pause(1.6f),
        Say("str_tutorial_hire_later"),
    ];

    /// <summary>
    /// The cards come first, so that the automatic fill has something to use. The delivery button
    /// is left for the game to show.
    /// </summary>
    private static Node[] Exchange() =>
    [
        SpareCards(ReviseManagerExchangeSelect.TutorialNeedPoint),
        Enter(IngameExchange, "str_tutorial_spares", "str_tutorial_swap_kiosk", Popup.PopupManagerExchange),
        Tap(PopupExchangeEpicBtn, "str_tutorial_offer"),
        Pause(0.4f),
        Explain(PopupExchangePointText, "str_tutorial_points"),
        Tap(PopupExchangePointBtn, "str_tutorial_auto_fill"),
        Tap(PopupExchangeSelectBtn, "str_tutorial_send"),
        TapWhenShown(PopupExchangeReceiveBtn, "str_tutorial_delivery"),
    ];

    /// <summary>Plain cards worth so many points, so that the lesson does not use up the player's own.</summary>
    private static TutorialEntityGiveItem SpareCards(int points)
    {
        // Rounds up so that the cards reach the points: 100 points at 30 a card give 3.33, so 4
        // cards. The cast to double keeps the fraction, and the lower bound of 1 prevents a
        // division by zero.
        int cards = (int)Math.Ceiling(points / (double)Math.Max(1, ExchangeBasket.PointOf(FirstManagerIdx)));
        // A player who does not own this manager yet gets one card more, 5 in that example.
        return Give(Config.RewardType.Manager, FirstManagerIdx, Roster.IsOwned(FirstManagerIdx) ? cards : cards + 1);
    }

    /// <summary>
    /// Waits for the popup to be gone, with a patience of 8 seconds in place of the usual 4.
    /// </summary>
    private static TutorialEntityWaitUIBase GainIsShown() => Closes(Popup.PopupProduction, patience: 8);

    /// <summary>Leads into the Stuffer's placement popup, with at least one manager to choose from.</summary>
    private static Node OpenStufferSeats(string greeting, string request) => new(
        Pupil is null ? Give(Config.RewardType.Manager, FirstManagerIdx, 1) : null,
        Enter(FacilityStart_ManagerSlot, greeting, request, Popup.PopupManagerSituate));
}

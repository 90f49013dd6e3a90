/*
 * Builds the step lists of the two event lessons. Each method only creates nodes, which
 * TutorialScripts.Build hands to a TutorialMap, so the order in the list is the order of the
 * lesson.
 */
using static Marvoli.Game.TutorialIdent;
using Popup = Marvoli.Game.TutorialEntityWaitUIBase.UIBaseType;

namespace Marvoli.Game;

// The tutorials about live events. The first leads into the event, which starts the second.
internal static partial class TutorialScripts
{
    private static Node[] EventButton() =>
    [
        ClearScreen(),
        Say("str_tutorial_festival"),
        Tap(HudBottomEventBtn, "str_tutorial_event_button"),
        Tap(PopupEventStartBtn, "str_tutorial_event_enter"),
    ];

    /// <summary>
    /// TapWhenShown and Dismiss wait for the game to show their button, while Tap switches its
    /// target on itself. Where neighbouring steps share a key, TutorialGuide.Say leaves the line
    /// that is already up alone, so it is not typed twice.
    /// </summary>
    private static Node[] EventPlay() =>
    [
        Pause(0.6f),
        Say("str_tutorial_event_line"),
        Tap(EventProgressBtn, "str_tutorial_missions"),
        new TutorialEntityWaitAutoScroll { delay = 0.8f, duration = 3, Patience = LongPatience }.Saying("str_tutorial_prizes"),
        Dismiss(EventProgressConfirmBtn),
        LookAt(EventSlotClick).Saying("str_tutorial_roulette"),
        Tap(EventSlotClick, "str_tutorial_roulette"),
        new TutorialEntityEventProductTime().Saying("str_tutorial_minting"),
        Tap(StageEventClickBtn, "str_tutorial_wheel"),
        Tap(EventGachaMachineClickBtn, "str_tutorial_spin"),
        Pause(4),
        TapWhenShown(EventChallengeBtn, "str_tutorial_challenge"),
        Dismiss(EventRewardBtn),
        Opens(Popup.PopupReward),
        Dismiss(PopupRewardReceiveBtn),
        ClearScreen(),
        LookAt(FacilityStart_Slot).Saying("str_tutorial_event_home"),
        Say("str_tutorial_event_home"),
    ];
}

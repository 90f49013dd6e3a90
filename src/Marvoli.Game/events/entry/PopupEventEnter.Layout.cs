/*
 * Builds the entry popup and, within the same expression, assigns the title, mission track and
 * enter button, which the code that fills the popup and handles its clicks relies on being set.
 */
namespace Marvoli.Game;

public sealed partial class PopupEventEnter
{
    private Label eventTitle = null!;

    public CandyButton enterBtn { get; private set; } = null!;

    protected override Node Build(Theme theme) =>
        Kit.Dialog(theme, eventTitle = Kit.Title(),
            EventKit.Banner(theme).With(EventKit.Clock(theme.Panel, remainTimeText).Dock(Anchors.BottomRight, -18, 18)),
            Kit.Body("str_event_enter_desc", 32),
            track = new MissionTrack(theme, 680),
            Footer(theme, OnClickPremiumPass, enterBtn = EventKit.WideButton(theme.Confirm, "str_event_enter")
                .AsTutorialTarget(TutorialIdent.PopupEventStartBtn)))
            .Closable(out closeBtn);
}

/*
 * Supplies only the layout and the confirm button; the base class fills the track, updates the
 * time and handles the pass. Build therefore has to assign the track and create the footer's pass
 * button, because the base class uses both whenever it presents an event.
 */
namespace Marvoli.Game;

/// <summary>The mission track, seen from inside the event.</summary>
[UIEventPath("Event/{0}/PopupEventProgress")]
public sealed class PopupEventProgress : MissionTrackPopup
{
    public CandyButton confirmBtn { get; private set; } = null!;

    public void OnClickPremium() => OfferPass();

    protected override Node Build(Theme theme) =>
        Kit.Dialog(theme, "str_event_progress_title",
            EventKit.Clock(theme.Well, remainTimeText),
            Kit.Body("str_event_progress_desc", 32),
            track = new MissionTrack(theme, 900),
            Footer(theme, OnClickPremium, confirmBtn = EventKit.WideButton(theme.Confirm, "str_button_confirm").OnClick(Hide)
                .AsTutorialTarget(TutorialIdent.EventProgressConfirmBtn)))
            .Closable(out closeBtn);
}

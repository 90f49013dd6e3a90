/*
 * Offers the opened event to the player. Open decides whether an old event must be settled first,
 * Present fills in the title and the track, and the enter button hides the popup and switches the
 * game to event mode.
 */
namespace Marvoli.Game;

/// <summary>Presents the opened event and leads into it.</summary>
[UIEventPath("Event/{0}/PopupEventEnter")]
public sealed partial class PopupEventEnter : MissionTrackPopup
{
    /// <summary>An earlier event that is still held is settled first: entering would overwrite it.</summary>
    public static void Open()
    {
        // Open is its own close callback here, so the check runs again once the exchange popup has
        // settled the old event.
        if (HeldEvent.AwaitsSettlement)
            PopupEventExchange.Open(onClose: Open);
        else if (Sys.Events.CurOpenedEventIdx.Value > 0)
            Sys.UI.OpenUI<PopupEventEnter>(caching: false, targetEventStage: Sys.Events.CurOpendStage);
    }

    public void OnClickEnter()
    {
        Hide();
        Sys.InGame.ChangeInGameMode(InGameType.Event);
    }

    public void OnClickPremiumPass() => OfferPass();

    public override void OnHideBefore()
    {
        if (HeldEvent.IsRunning)
            PopupEventStageReward.Open();
    }

    protected override void OnCreate() => enterBtn.OnClick(OnClickEnter);

    protected override void OnEnable()
    {
        base.OnEnable();
        // An event can be opened before it has started, and until then neither button can be
        // pressed.
        Watch(Sys.Events.CurStartedEventIdx, eventIdx => enterBtn.Interactable = premiumBtn.Interactable = eventIdx > 0);
    }

    protected override void Present(int eventIdx)
    {
        base.Present(eventIdx);
        eventTitle.Saying(Tables.Get<EventDate>()[eventIdx].name);
    }
}

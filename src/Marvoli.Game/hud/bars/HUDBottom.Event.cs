/*
 * Swaps the event and home buttons by game mode and keeps the event button in step with the
 * current event. ChangeMode subscribes to the opened and started event indices in the main game; a
 * change there runs ChangeEvent, which derives EventStatus and hands it to ChangeEventStatus to
 * display. OnClickEvent then relies on the lock state left on the button.
 */
namespace Marvoli.Game;

// The event button, which gives way to the home button inside an event.
public sealed partial class HUDBottom
{
    /// <summary>
    /// Assigning a new subscription disposes the one before, so repeated ChangeMode calls do not
    /// stack up, and null ends the watch.
    /// </summary>
    private readonly SerialDisposable eventWatch = new();
    private readonly SerialDisposable countdownWatch = new();

    public enum EventType
    {
        None = -1,
        Lock,

        /// <summary>An event is announced but has not started.</summary>
        EndEvent,
        StartEvent,
    }

    public EventType EventStatus { get; private set; } = EventType.None;

    public void ChangeMode()
    {
        EventBtn.Active = Sys.InMain;
        HomeBtn.Active = !Sys.InMain;
        eventWatch.Disposable = Sys.InMain
            ? Sys.Events.CurOpenedEventIdx.Merge(Sys.Events.CurStartedEventIdx).Subscribe(_ => ChangeEvent())
            : null;
    }

    public void UnlockEventBtn()
    {
        EventBtn.UnLock();
        ChangeMode();
    }

    public void ChangeEventStatus(EventType status)
    {
        // The countdown stops first, or its next tick would overwrite the announcement text.
        countdownWatch.Disposable = null;
        if (status == EventType.Lock || Sys.Events.CurOpenedEventIdx.Value <= 0)
        {
            EventBtn.Lock();
        }
        else if (status == EventType.EndEvent)
        {
            // The button looks open but IsLock stays true, so a tap gets the notice instead of the
            // event's entry.
            EventBtn.Interactiveoff();
            EventText.Saying("str_event_start_notice");
        }
        else if (status == EventType.StartEvent)
        {
            EventBtn.UnLock();
            countdownWatch.Disposable = Sys.Events.OnEventCoolTime.Subscribe(UpdateEvent);
        }
    }

    private void UpdateEvent(int secondsLeft) => EventText.Saying(Utility.GetTimeStringFormattingShort(secondsLeft));

    private void ChangeEvent()
    {
        // Order matters: locked content outranks the event, and started outranks opened. With both
        // indices at 3 the result is StartEvent.
        EventStatus = !ProjectUtility.ContentsOpenCheck(Config.ContentsOpenType.event_open) ? EventType.Lock
            : Sys.Events.CurStartedEventIdx.Value > 0 ? EventType.StartEvent
            : Sys.Events.CurOpenedEventIdx.Value > 0 ? EventType.EndEvent
            : EventType.Lock;
        ChangeEventStatus(EventStatus);
    }

    private void OnClickEvent()
    {
        if (!EventBtn.IsLock)
            PopupEventEnter.Open();
        else if (!ProjectUtility.ContentsOpenCheck(Config.ContentsOpenType.event_open))
            ProjectUtility.ShowWhatOpens(Config.ContentsOpenType.event_open);
        else if (Sys.Events.CurStartedEventIdx.Value > 0)
            PopupToastmessage.Open("str_event_start_notice2");
        else if (Sys.Events.CurOpenedEventIdx.Value > 0)
            PopupEventTimeNoti.Open();
        else
            PopupToastmessage.Open("str_event_none");
    }

    private void OnClickHome() => Sys.InGame.ChangeInGameMode(InGameType.Main);
}

using System.Globalization;

namespace Kestrune;

/// <summary>The clock of live events: which one is announced or running, how long until that changes, and its end.</summary>
public sealed class EventSystem
{
    private const int NoEvent = 0;

    private DateTime cur_opened_event_start_date;
    private DateTime cur_opened_event_end_date;

    /// <summary>The event that is announced or running, or 0.</summary>
    public ReactiveProperty<int> CurOpenedEventIdx { get; } = new();

    /// <summary>The opened event once its start has passed, or 0.</summary>
    public ReactiveProperty<int> CurStartedEventIdx { get; } = new();

    /// <summary>Whole seconds to the opened event's start, then to its end; -1 without one.</summary>
    public ReactiveProperty<int> OnEventCoolTime { get; } = new();

    public int CurOpendStage { get; private set; } = -1;

    /// <summary>A tutorial would lose the popups it waits for, and a scene that is loading would discard the notice.</summary>
    private static bool CanInterrupt => !Sys.Tutorial.IsActive() && !Sys.Loading.Active;

    /// <summary>The start and end of a row as wall-clock times, or nothing when either cannot be read.</summary>
    public static (DateTime Start, DateTime End)? PeriodOf(EventDateData row) =>
        DateTime.TryParse(row.start_time, CultureInfo.InvariantCulture, out var start)
        && DateTime.TryParse(row.end_time, CultureInfo.InvariantCulture, out var end)
            ? (start, end)
            : null;

    public void Init() => UpdateOpenedEvent();

    /// <summary>Opens the first event of the schedule that has not ended.</summary>
    public void UpdateOpenedEvent()
    {
        CurOpendStage = -1;
        CurOpenedEventIdx.Value = NoEvent;
        CurStartedEventIdx.Value = NoEvent;

        var now = TimeSystem.GetCurTime();
        foreach (var row in Tables.Get<EventDate>().DataList)
        {
            if (PeriodOf(row) is not var (start, end) || end <= now)
                continue;

            (cur_opened_event_start_date, cur_opened_event_end_date) = (start, end);
            CurOpendStage = row.stage_idx;
            CurOpenedEventIdx.Value = row.idx;
            CurStartedEventIdx.Value = now > start ? row.idx : NoEvent;
            break;
        }

        Log.Info($"Cur Opend Event is {CurOpenedEventIdx.Value}");
        OnEventCoolTime.Value = CurOpenedEventIdx.Value == NoEvent ? -1 : SecondsLeft(now);
    }

    public void UpdateOneSeconds()
    {
        if (CurOpenedEventIdx.Value == NoEvent)
            return;

        var now = TimeSystem.GetCurTime();
        OnEventCoolTime.Value = SecondsLeft(now);
        if (now >= cur_opened_event_start_date)
            CurStartedEventIdx.Value = CurOpenedEventIdx.Value;

        if (now > cur_opened_event_end_date && CanInterrupt)
        {
            AnnounceEnd();
            UpdateOpenedEvent();
        }
    }

    private static void AnnounceEnd()
    {
        if (Sys.User.DataState == DataState.Event)
            PopupEventEnd.Open();
        else
            PopupEventExchange.Open();
    }

    /// <summary>It stops at 0 while the end waits to be announced.</summary>
    private int SecondsLeft(DateTime now)
    {
        var turn = now < cur_opened_event_start_date ? cur_opened_event_start_date : cur_opened_event_end_date;
        return Math.Max(0, int.CreateSaturating((turn - now).TotalSeconds));
    }
}

namespace Marvoli.Game;

/// <summary>The event that the player has entered. It is held past its end, until it has been settled.</summary>
public static class HeldEvent
{
    public static EventData Progress => Sys.User.eventData.EventData;

    public static bool Exists => Progress.EventIdx > 0;

    /// <summary>Its stage, or -1 when none is held.</summary>
    public static int Stage => Tables.Get<EventDate>().GetData(Progress.EventIdx)?.stage_idx ?? -1;

    public static bool IsRunning => Exists && Progress.EventIdx == Sys.Events.CurStartedEventIdx.Value;

    public static bool AwaitsSettlement => Exists && Progress.EventIdx != Sys.Events.CurOpenedEventIdx.Value;

    public static bool HasPass => EventPasses.OwnsAny(Progress.EventIdx);
}

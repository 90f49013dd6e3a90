namespace Marvoli.Game;

/// <summary>One seat of the timer-based hiring in an event. A copy starts its timer and its refreshes afresh.</summary>
public sealed class EventHireCardData(long createdTicks, bool locked, bool adWatched, int card) : IReadOnlyData
{
    public DateTime creatTime { get; set; } = new(createdTicks);
    public DateTime freeCardTime { get; set; }
    public int refreshCnt { get; set; }
    public int cardIdx { get; set; } = card;
    public bool isLock { get; set; } = locked;
    public bool isAdWatch { get; set; } = adWatched;

    /// <summary>Seconds left until the free card.</summary>
    public ReactiveProperty<int> FCRemainTimeProperty { get; } = new();

    public object Clone() => new EventHireCardData(creatTime.Ticks, isLock, isAdWatch, cardIdx);
}

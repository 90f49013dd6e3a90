namespace Marvoli.Game;

/// <summary>One seat of the older, timer-based hiring.</summary>
public sealed class HireCardData(DateTime created, bool locked, bool adWatched, int card) : IReadOnlyData
{
    public DateTime createTime { get; set; } = created;
    public DateTime freeCardTime { get; set; }
    public int cardIdx { get; set; } = card;
    public bool isLock { get; set; } = locked;
    public bool isAdWatch { get; set; } = adWatched;

    /// <summary>Seconds left until the free card. Not saved.</summary>
    public ReactiveProperty<int> FCRemainTimeProperty { get; } = new();

    public object Clone() => new HireCardData(createTime, isLock, isAdWatch, cardIdx) { freeCardTime = freeCardTime };
}

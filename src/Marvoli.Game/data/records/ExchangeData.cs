namespace Marvoli.Game;

/// <summary>The state of the card exchange. Whoever changes it asks for the save.</summary>
public class ExchangeData : IReadOnlyData
{
    public const int SlotCount = 10;

    /// <summary>The results to collect. Empty until created; a first entry of 0 means that there are none.</summary>
    public List<int> exchangeIdxs { get; protected init; } = new(SlotCount);

    public int exchangeCount { get; set; }

    /// <summary>How long the pending exchange takes, in seconds.</summary>
    public int exchangelimittime { get; set; }

    public DateTime ManagerCreatetime { get; set; }
    public DateTime AdCreatetime { get; set; }

    /// <summary>Seconds left of the pending exchange. Not saved.</summary>
    public ReactiveProperty<int> ExchangeManagerProperty { get; } = new();

    /// <summary>Seconds left of the ad cool-down. Not saved.</summary>
    public ReactiveProperty<int> ExchangeAdProperty { get; } = new();

    public void Create() => Clear();

    public virtual object Clone() => new ExchangeData
    {
        exchangeIdxs = [.. exchangeIdxs],
        exchangeCount = exchangeCount,
        exchangelimittime = exchangelimittime,
        ManagerCreatetime = ManagerCreatetime,
        AdCreatetime = AdCreatetime,
    };

    public void Clear()
    {
        exchangeIdxs.Clear();
        exchangeIdxs.AddRange(new int[SlotCount]);
        exchangeCount = exchangelimittime = 0;
        ManagerCreatetime = AdCreatetime = default;
    }
}

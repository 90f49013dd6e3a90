namespace Marvoli.Game;

/// <summary>An event's card exchange. Its copy leaves the duration of the pending exchange behind.</summary>
public sealed class EventExchangeData : ExchangeData
{
    public override object Clone() => new EventExchangeData
    {
        exchangeIdxs = [.. exchangeIdxs],
        exchangeCount = exchangeCount,
        ManagerCreatetime = ManagerCreatetime,
        AdCreatetime = AdCreatetime,
    };
}

namespace Marvoli.Game;

/// <summary>Passes analytics events to the back-ends.</summary>
public sealed class KsAnalyticsProp
{
    public enum Analytics
    {
        EventLog = 0,
        Attribution = 1,
    }

    private readonly IAnalytics[] analyticsList = [new KsEventLogProp(), new KsAttributionProp()];

    /// <summary>Raises a game event: <c>LogEvent("m_event_start", ("retry", 2))</c>.</summary>
    public void LogEvent(string eventName, params (string Name, long Value)[] args) =>
        TargetEvent(Analytics.EventLog, IngameEventType.None, eventName, args);

    /// <summary>Raises a game event with the current stage in front of its other values.</summary>
    public void LogStageEvent(string eventName, params (string Name, long Value)[] args) =>
        LogEvent(eventName, [("stage", Sys.StageIdx), .. args]);

    /// <summary>Raises a game event whose values are texts as well as <see cref="long"/> numbers.</summary>
    public void LogMixedEvent(string eventName, params (string Name, object Value)[] args) =>
        analyticsList[(int)Analytics.EventLog].Event(IngameEventType.None, eventName, args);

    public void TargetEvent(Analytics analytics, IngameEventType eventType, string eventName, params (string, long)[] args) =>
        analyticsList[(int)analytics].Event(eventType, eventName, Boxed(args));

    public void AllEvent(IngameEventType eventType, string eventName, params (string, long)[] args)
    {
        foreach (var analytics in analyticsList)
            analytics.Event(eventType, eventName, Boxed(args));
    }

    public void InAppPurchaseEvent(string currencyCode, string productId, string price, string orderId)
    {
        foreach (var analytics in analyticsList)
            analytics.InAppPurchaseEvent(currencyCode, productId, price, orderId);
    }

    private static (string, object)[] Boxed((string Name, long Value)[] args) =>
        [.. args.Select(arg => (arg.Name, (object)arg.Value))];
}

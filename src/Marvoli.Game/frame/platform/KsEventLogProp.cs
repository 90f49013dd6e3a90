namespace Marvoli.Game;

/// <summary>The event-log back-end: game events with their parameters, and no purchases.</summary>
public sealed class KsEventLogProp : IAnalytics
{
    private const string Service = nameof(KsAnalyticsProp.Analytics.EventLog);

    public void Event(IngameEventType eventType, string eventName, (string Name, object Value)[] args) =>
        PlatformServices.Current.Analytics.Write(new(Service, eventName, args));

    public void InAppPurchaseEvent(string currencyCode, string productId, string price, string orderId)
    {
    }
}

/*
 * Turns events into records under the Attribution service name and writes them to the platform's
 * analytics through Send.
 */
namespace Marvoli.Game;

/// <summary>The attribution back-end: purchases in full, other events by name only.</summary>
public sealed class KsAttributionProp : IAnalytics
{
    private const string Service = nameof(KsAnalyticsProp.Analytics.Attribution);

    /// <summary>
    /// The event type and the values are dropped here, so only the name is sent.
    /// </summary>
    public void Event(IngameEventType eventType, string eventName, (string Name, object Value)[] args) => Send(eventName);

    /// <summary>
    /// The quantity is fixed at "1", and the price is passed on as the text it came in.
    /// </summary>
    public void InAppPurchaseEvent(string currencyCode, string productId, string price, string orderId) =>
        Send("af_purchase",
            ("af_content_id", productId),
            ("af_content_type", "InApp"),
            ("af_currency", currencyCode),
            ("af_quantity", "1"),
            ("af_order_id", orderId),
            ("af_revenue", price));

    private static void Send(string eventName, params (string, object)[] values) =>
        PlatformServices.Current.Analytics.Write(new(Service, eventName, values));
}

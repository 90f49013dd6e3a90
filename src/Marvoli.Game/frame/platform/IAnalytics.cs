namespace Marvoli.Game;

/// <summary>The kind of a game event. No back-end tells kinds apart yet.</summary>
public enum IngameEventType
{
    None = 0,
}

/// <summary>One analytics back-end.</summary>
public interface IAnalytics
{
    void Event(IngameEventType eventType, string eventName, (string Name, object Value)[] args);

    void InAppPurchaseEvent(string currencyCode, string productId, string price, string orderId);
}

namespace Marvoli.Game;

/// <summary>What an event's hiring seats share.</summary>
public sealed class EventHireCardDatas : IClientData
{
    /// <summary>Seconds left of the ad cool-down.</summary>
    public ReactiveProperty<int> ADRemainTimeProperty { get; } = new();
}

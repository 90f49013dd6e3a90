namespace Marvoli.Game;

/// <summary>One badge flag. The target is a facility and the sub-target a seat from 1, where the category has them.</summary>
public sealed class NotificationData(int targetIdx = NotificationData.NoTarget, int targetSubIdx = NotificationData.NoTarget)
{
    public const int NoTarget = -1;

    public int targetIdx { get; } = targetIdx;
    public int targetSubIdx { get; } = targetSubIdx;
    public ReactiveProperty<bool> on { get; } = new();
}

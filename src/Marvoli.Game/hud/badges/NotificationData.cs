using static Marvoli.Game.GameNotificationSystem;

namespace Marvoli.Game;

/// <summary>One badge flag. The target is a facility and the sub-target a seat from 1, where the category has them.</summary>
public sealed record NotificationData(
    NotificationCategory category, int targetIdx = NotificationData.NoTarget, int targetSubIdx = NotificationData.NoTarget)
{
    public const int NoTarget = -1;

    public NotificationType type =>
        IsPassive(category) || targetSubIdx != NoTarget ? NotificationType.Passive : NotificationType.Once;

    public ReactiveProperty<bool> on { get; } = new();
}

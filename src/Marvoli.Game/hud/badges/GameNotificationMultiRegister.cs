namespace Marvoli.Game;

/// <summary>A red dot that is lit while any of several badge flags is.</summary>
public sealed class GameNotificationMultiRegister(params NotificationCategory[] categories) : RedDot
{
    protected override void OnCreate() => Follow([.. categories.Select(category => Sys.Badges.GetData(category))]);
}

namespace Marvoli.Game;

/// <summary>A red dot that is lit while any of several badge flags is.</summary>
public sealed class GameNotificationMultiRegister(params NotificationCategory[] categories) : RedDot
{
    private readonly Dictionary<NotificationCategory, (int Idx, int SubIdx)> targets = [];

    /// <summary>Names the facility and seat of a listed category that has one flag for each.</summary>
    public void Init(NotificationCategory category, int targetIdx, int targetSubIdx = NotificationData.NoTarget)
    {
        targets[category] = (targetIdx, targetSubIdx);
        Bind();
    }

    protected override void OnCreate() => Bind();

    private void Bind() => Follow([.. categories.Select(Entry)]);

    private NotificationData? Entry(NotificationCategory category) =>
        targets.TryGetValue(category, out var target)
            ? Sys.Badges.GetData(category, target.Idx, target.SubIdx)
            : Sys.Badges.GetData(category);
}

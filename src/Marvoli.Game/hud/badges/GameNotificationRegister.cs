using static Marvoli.Game.NotificationData;

namespace Marvoli.Game;

/// <summary>
/// A red dot that follows one badge flag. It binds when it is created, unless its facility is only known later, at <see
/// cref="Init"/>.
/// </summary>
public sealed class GameNotificationRegister(NotificationCategory category, bool awakeRegit = true) : RedDot
{
    public void Init(int targetIdx, int targetSubIdx = NoTarget)
    {
        if (!awakeRegit)
            Follow(Sys.Badges.GetData(category, targetIdx, targetSubIdx));
    }

    protected override void OnCreate()
    {
        if (awakeRegit)
            Follow(Sys.Badges.GetData(category));
    }
}

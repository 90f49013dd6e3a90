namespace Marvoli.Game;

/// <summary>Reminders that fire while the game is in the background.</summary>
public static class LocalNotification
{
    public static void Init() => KestruneNative.AndroidNotificationChannelCreate();

    public static void CallNotification(int pushID, double remainTime, string title, string context) =>
        KestruneNative.AndroidLocalNotification(pushID, remainTime, title, context);

    public static void ClearNotification(int[] pushIDs) => KestruneNative.ClearNotification(pushIDs);
}

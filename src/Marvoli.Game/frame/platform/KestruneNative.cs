/*
 * Forwards static calls to the device and notification services, which are fetched from
 * PlatformServices.Current on each call, so a replaced service takes effect at once.
 */
namespace Marvoli.Game;

/// <summary>The game's bridge to the device: language, notifications, exit and vibration.</summary>
public static class KestruneNative
{
    private static IDevice Device => PlatformServices.Current.Device;

    private static INotifications Notifications => PlatformServices.Current.Notifications;

    public static string getLocaleCode()
    {
        string code = Device.Language;
        Log.Info("cur Locale is " + code);
        return code;
    }

    public static void AndroidNotificationChannelCreate() => Notifications.CreateChannel();

    /// <summary>
    /// The cast drops the fraction, so 59.9 is scheduled as 59. The time also moves from second
    /// place to last.
    /// </summary>
    public static void AndroidLocalNotification(int notiId, double remainTime, string title, string context) =>
        Notifications.Schedule(notiId, title, context, (int)remainTime);

    public static void ClearNotification(int[] pushIDs) => Notifications.Cancel(pushIDs);

    public static void Exit() => Device.Exit();

    public static void Vibrate() => Device.Vibrate();
}

namespace Marvoli.Game;

/// <summary>What the buttons do that appear on more than one bar.</summary>
internal static class HudActions
{
    public static void OnClickWorldmap() => Sys.UI.OpenUI<PopupWorldmap>();

    public static void OnClickCandidates()
    {
        Sys.Badges.ChangeOnceNotification(NotificationCategory.ReviseHireCheck, false);
        Sys.UI.OpenThemed<PopupReviseHire>(popup => popup.Set());
    }
}

namespace Marvoli.Game;

/// <summary>What the buttons do that appear on more than one bar.</summary>
internal static class HudActions
{
    public static void OpenWorldmap() => Sys.UI.OpenUI<PopupWorldmap>();

    public static void OpenHiring()
    {
        Sys.Badges.ChangeOnceNotification(NotificationCategory.ReviseHireCheck, false);
        Sys.UI.OpenUI<PopupReviseHire>(popup => popup.Set(), targetEventStage: ProjectUtility.GetRunStage());
    }

    public static void OpenPass() => PopupEventPremiumPass.Open();
}

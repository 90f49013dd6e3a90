namespace Marvoli.Game;

public static partial class ProjectUtility
{
    /// <summary>The preference that says whether the first visit to a promoted game has been rewarded.</summary>
    public static string PromoRewardKey(int game) =>
        PlatformServices.Current.Settings.PromoRewardKeys.ElementAtOrDefault(game) ?? $"PromoReward{game}";

    /// <summary>Opens a link from the settings, or says that it leads nowhere.</summary>
    public static void OpenLink(string address)
    {
        if (!PlatformServices.Current.Links.Open(address))
            PopupToastmessage.Open("str_link_unavailable");
    }
}

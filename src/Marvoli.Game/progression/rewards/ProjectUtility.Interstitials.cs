namespace Marvoli.Game;

public static partial class ProjectUtility
{
    /// <summary>Shows an interstitial to a player without VIP. The index tells the analytics what brought it on.</summary>
    public static void ShowInterstitial(int analyticsIdx)
    {
        // One that a close caused by leaving asks for would greet the player on return.
        if (Sys.Root.IsLeaving)
            return;

        Sys.Plugins.ADProp.ShowInterstitialAD();
        if (!Sys.Shop.VIP)
            Sys.Analytics.LogEvent("m_ads_interstitials", ("idx", analyticsIdx));
    }
}

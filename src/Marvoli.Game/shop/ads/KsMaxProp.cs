namespace Marvoli.Game;

/// <summary>Wraps the ad service: keeps an ad of each kind loaded, and answers each rewarded request once.</summary>
public sealed class KsMaxProp
{
    private const float RetrySeconds = 64;

    private Action<bool>? OnRewardResult;
    private AdRewardType adType = AdRewardType.None;

    /// <summary>Where a rewarded ad was asked for. It only goes to the analytics.</summary>
    public enum AdRewardType { None = -1, Adfly, Quest, Boost, CardPack, Offline, Hire, Exchange, ExchangePush, EventGacha }

    private static IAdService Service => PlatformServices.Current.Ads;
    private static string adInterstitialUnitId => PlatformServices.Current.Settings.AdInterstitialUnit;
    private static string adRewardUnitId => PlatformServices.Current.Settings.AdRewardUnit;

    public void InitializeInterstitialAds()
    {
        var ads = Service.Interstitial;
        ads.LoadFailed += OnInterstitialFailedEvent;
        ads.DisplayFailed += InterstitialFailedToDisplayEvent;
        ads.Hidden += OnInterstitialDismissedEvent;
        LoadInterstitial();
    }

    public void InitializeRewardedAds()
    {
        var ads = Service.Rewarded;
        ads.Loaded += OnRewardedAdLoadedEvent;
        ads.LoadFailed += OnRewardedAdFailedEvent;
        ads.DisplayFailed += OnRewardedAdFailedToDisplayEvent;
        ads.Hidden += OnRewardedAdDismissedEvent;
        ads.RewardReceived += OnRewardedAdReceivedRewardEvent;
        LoadRewardedAd();
    }

    // The game shows no banner, so there is none to prepare or to hide.
    public void InitializeBannerAds() { }

    public void HideBannerAD() { }

    /// <param name="OnSuccess">Given true when the reward is earned, which for a VIP is at once.</param>
    public void ShowRewardAD(AdRewardType type, Action<bool> OnSuccess)
    {
        Sys.Loading.Show(false);
        (OnRewardResult, adType) = (OnSuccess, type);
        Sys.Data.ShopData.Adcountproperty.AddSaturating(1);

        if (Sys.Shop.VIP)
            onRewardResult(true);
        else
            Sys.Plugins.InitMax(ShowOrLoadRewardedAd);
    }

    /// <summary>Shows one if it is ready. Nothing waits for one that is not.</summary>
    public void ShowInterstitialAD()
    {
        if (Sys.Shop.VIP)
            return;

        Sys.Plugins.InitMax(() =>
        {
            if (!Service.Interstitial.IsReady(adInterstitialUnitId))
                return;

            Service.Interstitial.Show(adInterstitialUnitId);
            Sys.Shop.AddADCount();
        });
    }

    private static void LoadInterstitial() => Service.Interstitial.Load(adInterstitialUnitId);

    private static void LoadRewardedAd() => Service.Rewarded.Load(adRewardUnitId);

    private static void OnInterstitialFailedEvent(string unitId, string error) =>
        Sys.Root.WaitTimeAndCallback(RetrySeconds, LoadInterstitial);

    private static void InterstitialFailedToDisplayEvent(string unitId, string error) => LoadInterstitial();

    private static void OnInterstitialDismissedEvent(string unitId) => LoadInterstitial();

    private void ShowOrLoadRewardedAd()
    {
        if (!Service.IsInitialized)
            onRewardResult(false);
        else if (Service.Rewarded.IsReady(adRewardUnitId))
            Service.Rewarded.Show(adRewardUnitId);
        else
            LoadRewardedAd();
    }

    private void OnRewardedAdLoadedEvent(string unitId)
    {
        // A retry can finish loading while the pending request's own ad is on the screen.
        if (OnRewardResult is not null && PlatformSheet.Current is null)
            Service.Rewarded.Show(unitId);
    }

    private void OnRewardedAdFailedEvent(string unitId, string error)
    {
        onRewardResult(false);
        Sys.Root.WaitTimeAndCallback(RetrySeconds, LoadRewardedAd);
    }

    private void OnRewardedAdFailedToDisplayEvent(string unitId, string error) => OnRewardedAdDismissedEvent(unitId);

    private void OnRewardedAdDismissedEvent(string unitId)
    {
        onRewardResult(false);
        LoadRewardedAd();
    }

    private void OnRewardedAdReceivedRewardEvent(string unitId)
    {
        if (adType != AdRewardType.None)
            Sys.Plugins.AnalyticsProp.LogEvent("m_reward_ads", ("stage", Sys.Data.StageData.StageIdx), ("adtype", (int)adType));
        onRewardResult(true);
    }

    private void onRewardResult(bool earned)
    {
        if (OnRewardResult is not { } completion)
            return;

        // Back to idle first: the completion may raise the overlay again, or ask for another ad.
        (OnRewardResult, adType) = (null, AdRewardType.None);
        Sys.Loading.Hide(true);
        if (earned)
            Sys.Shop.AddADCount();
        else
            PopupToastmessage.Open("str_toast_no_ads");
        completion(earned);
    }
}

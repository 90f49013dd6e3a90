/*
 * Checks what the player gets from ads and what happens when none can be shown. Request asks for a
 * rewarded ad and collects the answers in results, so a test sees both the answer and how many
 * times it came. AdHealth decides whether the platform can deliver, and setting it before or after
 * Start separates a failure at startup from a later one. The remaining tests follow the ad into
 * the popups and counters that depend on it.
 */
namespace Marvoli.Tests;

public sealed class AdTests : ShopTest
{
    private readonly List<bool> results = [];

    [Fact]
    public void OnlyAnAdWatchedToItsEndIsRewarded()
    {
        Start();
        Request();
        Game.SkipAd();
        Game.WaitForView<PopupToastmessage>();

        Request();
        // Half a second before the end there is still just the answer of the skipped ad; the next
        // second passes the end.
        Game.Wait(HouseAdCard.Seconds - 0.5);
        Assert.Equal([false], results);
        Game.Wait(1);

        Assert.Equal([false, true], results);
        Assert.Equal((long)KsMaxProp.AdRewardType.Hire, Assert.Single(Logged("m_reward_ads"))["adtype"]);
        // The skipped ad is counted as well, although only the watched one is logged.
        Assert.Equal(2, Sys.Data.ShopData.AdCount);
        Assert.False(Sys.Loading.Active);
    }

    [Theory]
    [InlineData(ServiceHealth.Unreachable, true)]
    [InlineData(ServiceHealth.Failing, true)]
    [InlineData(ServiceHealth.Failing, false)]
    public void WithoutAnAdTheAnswerIsNoAndTheSpinnerGoes(ServiceHealth health, bool fromTheStart)
    {
        // Either the service is down from the beginning or it works during the start and fails
        // afterwards, when an ad may already have been loaded.
        Game.Platform.AdHealth = fromTheStart ? health : ServiceHealth.Working;
        Start().Platform.AdHealth = health;
        Request();
        Sys.Plugins.ADProp.ShowInterstitialAD();
        Game.Wait(0.5);

        Assert.Equal([false], results);
        Assert.False(Sys.Loading.Active);
        Assert.Null(PlatformSheet.Current);
    }

    [Fact]
    public void AFailedLoadIsTriedAgainLater()
    {
        Game.Platform.AdHealth = ServiceHealth.Failing;
        Start().Platform.AdHealth = ServiceHealth.Working;
        // Longer frames cover the 64 seconds in 256 steps.
        Game.FrameSeconds = 0.25;
        Game.Wait(64);

        Sys.Plugins.ADProp.ShowInterstitialAD();
        Assert.IsType<HouseAdCard>(PlatformSheet.Current);
        Game.Escape();
        Assert.Null(PlatformSheet.Current);
        // An interstitial does not raise AdCount, unlike a rewarded ad.
        Assert.Equal((0, 0), (Sys.Data.ShopData.AdCount, Sys.UI.GetOpenPopupCount()));
    }

    [Fact]
    public void AVipIsRewardedAtOnceAndSeesNoAd()
    {
        Start(owned: Vip);
        Request();
        Sys.Plugins.ADProp.ShowInterstitialAD();

        Assert.Equal([true], results);
        Assert.Null(PlatformSheet.Current);
        // The request counts as an ad for a VIP too, yet nothing is logged.
        Assert.Equal(1, Sys.Data.ShopData.AdCount);
        Assert.Empty(Logged("m_reward_ads"));
    }

    [Fact]
    public void TheRewardPopupDoublesForAWatchedAdAndItsBannerLeadsToVip()
    {
        var popup = Start().Open<PopupReward>(reward => reward.Set(1, (int)Config.CurrencyID.Cash, 10, showBonus: true));
        Game.Click(popup.ADBtn);
        Game.WatchAd();
        Game.Click(popup.receiveBtn);
        Game.WaitForRewards();
        Assert.Equal(20, GemsHeld);

        // The test goes on using the first popup variable, so it relies on this call showing the
        // same view again.
        Game.Open<PopupReward>(reward => reward.Set(1, (int)Config.CurrencyID.Cash, 10, showBonus: true));
        Game.Click(popup.GotoVIPBtn);
        Game.Click(Game.WaitForView<PopupVIP>().vip.btn);
        Game.ConfirmPurchase();
        Game.Escape();
        Assert.True(popup.VIPBtn.Active && !popup.ADBtn.Active);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void OfflineEarningsAreDoubledOnlyByAWatchedAd(bool watches, int factor)
    {
        var popup = Start().Open<PopupOfflineReward>(offline => offline.Set(600));
        var earned = popup.RewardValue;
        Game.Click(popup.AdReward_btn);
        if (watches)
            Game.WatchAd();
        else
            Game.SkipAd();

        Game.Click(popup.GetReward_btn);
        Game.WaitForRewards();
        // With nothing earned, doubling would give the same 0 and the comparison would prove
        // nothing.
        Assert.True(earned > 0);
        Assert.Equal(earned * factor, Sys.Data.Money.Value);
    }

    [Fact]
    public void EveryFifthAdStartsTheVipCountdown()
    {
        Start();
        for (int ad = 1; ad <= 5; ad++)
        {
            // Checked before the ad is added, so the last round still finds -1 with four ads
            // counted.
            Assert.Equal(-1, Sys.Shop.OnVipCooltime.Value);
            Sys.Shop.AddADCount();
            Skip(0);
        }
        Assert.InRange(Sys.Shop.OnVipCooltime.Value, 4, 5);
    }

    private void Request() => Sys.Plugins.ADProp.ShowRewardAD(KsMaxProp.AdRewardType.Hire, results.Add);
}

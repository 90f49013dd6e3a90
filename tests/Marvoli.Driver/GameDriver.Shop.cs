namespace Marvoli.Driver;

// The player at the local store's sheet and the house ad.
public sealed partial class GameDriver
{
    /// <summary>Sits through the ad that has been asked for.</summary>
    public void WatchAd()
    {
        var card = WaitFor<HouseAdCard>(ReachPatience);
        WaitUntil(() => card.IsDestroyed);
    }

    /// <summary>Closes the ad that has been asked for before its end.</summary>
    public void SkipAd()
    {
        var card = WaitFor<HouseAdCard>(ReachPatience);
        WaitUntil(() => CanReach(card.CloseBtn));
        Click(card.CloseBtn);
    }

    public void ConfirmPurchase() => Click(WaitForStoreSheet().BuyBtn);

    public void CancelPurchase() => Click(WaitForStoreSheet().CancelBtn);

    /// <summary>Opens the shop from the bottom bar, and chooses a tab.</summary>
    public PopupShop OpenShop(ShopTab tab = ShopTab.package)
    {
        Click(WaitFor<HUDBottom>().ShopBtn.btn);
        var shop = WaitForView<PopupShop>();
        Click(shop.GetToggle(tab));
        return shop;
    }

    /// <summary>
    /// Extends the boost from the left bar: with a token that is held, or with the free one and an ad. Returns with the popup
    /// gone and its toast still showing.
    /// </summary>
    public void UseBoostToken(int token = BoostTokens.Free)
    {
        Click(WaitFor<HUDLeft>().Boost_btn);
        var popup = WaitForView<PopupBoostToken>();
        Click(popup.tokenBtns[token - BoostTokens.Free].btn);
        if (popup.useTokenBtn.Active || popup.adsBtn.Active)
            Click(popup.useTokenBtn.Active ? popup.useTokenBtn : popup.adsBtn);
        Step(2);

        if (PlatformSheet.Current is HouseAdCard)
            WatchAd();
        if (Sys.UI.GetOpenUI<PopupTokenUpgrade>() is { } upgrade)
            Click(upgrade.confirmBtn);
        Click(popup.closeBtn!);
        WaitUntil(() => !popup.Active);
    }

    /// <summary>Nobody watches an ad that pays nothing.</summary>
    private static void CloseInterstitial()
    {
        if (PlatformSheet.Current is HouseAdCard { IsRewarded: false } card)
            card.CloseBtn.Click();
    }

    private StoreSheet WaitForStoreSheet() => WaitFor<StoreSheet>(ReachPatience);
}

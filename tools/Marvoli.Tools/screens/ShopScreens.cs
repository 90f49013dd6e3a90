/*
 * Builds the pictures of the shop, packages, boost tokens and flying ads. Most shots start through
 * Shopper, which prepares a stage 8 player with money, tokens and purchases; Boosted adds running
 * boosts on top, and Shop opens one tab. Event shots start through StartInEvent instead and get
 * none of that stock. The helpers act on the global Sys as well as the driver, so the game must be
 * started before Sys is used.
 */
namespace Marvoli.Tools;

internal sealed class ShopScreens : ScreenSet
{
    private const int Stage = 8;
    /// <summary>
    /// Token ids are counted from the free one. Shopper stocks the weak token and Boosted runs it,
    /// so the upgrade popup can be set to the strong one, two ids higher.
    /// </summary>
    private const int WeakToken = BoostTokens.Free + 1;
    private const int StrongToken = BoostTokens.Free + 3;

    public override IEnumerable<Shot> Shots() =>
    [
        new("PopupShop", game => Shop(game, ShopTab.package)),
        new("PopupShop_Permanent", game => ScrollToEnd(Shop(game, ShopTab.package))),
        new("PopupShop_Currency", game => Shop(game, ShopTab.Currency)),
        new("PopupShop_Coins", game =>
        {
            // The receiver is evaluated before the argument, so Shopper has started the game by
            // the time the HUD is looked for.
            Shopper(game).Click(game.WaitFor<HUD>().Money_btn);
            game.Wait(1);
        }),
        new("PopupShop_Vip", game => Shop(game, ShopTab.Vip)),
        new("PopupShop_Event", game =>
        {
            game.StartInEvent(built: true).Click(game.WaitFor<HUD>().Money_btn);
            game.Wait(1);
        }),
        new("GachaPackageBanner", game =>
        {
            game.StartInEvent(GameDriver.CandyCarnival, built: true);
            Sys.Shop.AssignPackageByEvent(int.MaxValue, PackageOpenType.RouletteLevel);
            // Only the number of packages matters here: one popup is awaited and closed for each,
            // so that none covers the roulette opened next. If fewer popups appeared than there
            // are packages, a wait would go unmet.
            foreach (var _ in Sys.Data.ShopData.packageDatas)
                game.Click(game.WaitForView<PopupPackage>().closeBtn!);
            PopupManagerSituate.Open(game.RouletteMachine);
            game.Wait(1);
        }),
        new("PopupVIP", game => Shopper(game, vip: true).Open<PopupVIP>(popup => popup.Set(ShopSystem.ShopVipTableIdx))),
        new("PopupPackage", game =>
            Shopper(game).Open<PopupPackage>(popup => popup.Set(Sys.Data.ShopData.packageDatas[1].PackageIdx))),
        new("PopupInsufficient", game => Shopper(game).Open<PopupInsufficient>(popup => popup.Set((int)Config.CurrencyID.Cash))),
        new("StoreSheet", game =>
        {
            Shopper(game);
            // Nothing answers the purchase, so the store sheet is still up when the picture is
            // taken.
            Sys.Shop.InappPurchase("marvoli_gem_005", 0, false, null);
            game.Wait(1);
        }),
        new("HouseAdCard", game =>
        {
            Shopper(game);
            Sys.Plugins.ADProp.ShowRewardAD(KsMaxProp.AdRewardType.Boost, _ => { });
            game.Wait(2);
        }),
        new("PopupBoostToken", game => Shopper(game).Open<PopupBoostToken>()),
        new("PopupBoostToken_Vip", game => Shopper(game, vip: true).Open<PopupBoostToken>()),
        new("PopupBoostToken_FreeHeld", game =>
        {
            Shopper(game);
            Sys.User.SetReward(Config.RewardType.Item, BoostTokens.Free, 1);
            game.Open<PopupBoostToken>();
        }),
        new("PopupBoostToken_Event", game => game.StartInEvent().Open<PopupBoostToken>()),
        new("PopupBoostToken_EventLocked", game =>
        {
            game.Click(game.StartInEvent().Open<PopupBoostToken>().tokenBtns[^1].btn);
            game.Wait(1);
        }),
        new("PopupUseTokenToast", game =>
        {
            Boosted(game).Click(game.Open<PopupBoostToken>().useTokenBtn);
            game.Wait(1);
        }),
        new("PopupTokenUpgrade", game => Boosted(game).Open<PopupTokenUpgrade>(popup => popup.Set(StrongToken, () => { }))),
        new("PopupBoost", game => Boosted(game).Open<PopupBoost>()),
        new("FlyAds", game => Bubble(Boosted(game))),
        new("PopupAdsCurrency", game =>
        {
            game.Click(Bubble(Shopper(game)).ClickBtn);
            game.WaitForView<PopupAdsCurrency>();
        }),
    ];

    /// <summary>
    /// Both variants own two purchases; vip only swaps the second one for the VIP product. The
    /// package is assigned after the start because it goes through Sys, and the HUD is then told to
    /// update so that it shows the package.
    /// </summary>
    private static GameDriver Shopper(GameDriver game, bool vip = false)
    {
        game.StartOnStage(Stage, built: true, arrange: user =>
        {
            user.SetReward(Config.CurrencyID.Cash, 250);
            user.SetReward(Config.RewardType.Item, WeakToken, 5);
            user.BuyInappIds.AddRange(["marvoli_gem_001", vip ? InAppPurchaseManager.vip_productID : "marvoli_gem_002"]);
        });
        Sys.Shop.AssignPackage(Stage);
        game.WaitFor<HUDLeft>().UpdatePackage();
        return game;
    }

    /// <summary>
    /// Adds the weak boost's time twice, on top of the five tokens Shopper hands out.
    /// </summary>
    private static GameDriver Boosted(GameDriver game)
    {
        Shopper(game);
        Sys.Boost.AddEndTime(WeakToken);
        Sys.Boost.AddEndTime(WeakToken);
        return game;
    }

    private static GameDriver Shop(GameDriver game, ShopTab tab)
    {
        Shopper(game).OpenShop(tab);
        game.Wait(1);
        return game;
    }

    private static void ScrollToEnd(GameDriver game) => game.Wheel(Screen.Center, -30);

    /// <summary>
    /// Needs a started game, since the delay is read from Sys. Advancing the platform clock by that
    /// delay skips the idle time before an ad shows up; the wait of 8 then gives the bubble time to
    /// fly into view.
    /// </summary>
    private static FlyAds Bubble(GameDriver game)
    {
        game.Platform.Clock.Advance(TimeSpan.FromSeconds(Sys.FlyAds.adfly_showup_time));
        game.Wait(8);
        return game.WaitFor<FlyAds>();
    }
}

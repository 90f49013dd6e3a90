/*
 * Drives the shop's currency tab with simulated clicks and checks the order of its goods, what a
 * purchase costs and pays, and which clicks must buy nothing. The tests start a stage through the
 * inherited Start and reach the tab by a HUD counter, the shortage popup or OpenShop. They then
 * pick an offer with ItemFor and compare the balances in Sys with the price and value on the item.
 */
namespace Marvoli.Tests;

public sealed class CurrencyTabTests : ShopTest
{
    private const int Money = (int)Config.CurrencyID.Money;
    private const int Material = (int)Config.CurrencyID.Material;
    private const int Cash = (int)Config.CurrencyID.Cash;

    /// <summary>
    /// Evaluated afresh at each use, so it tells which arrows are lit at that moment. Distinct
    /// folds several offers of one currency into one entry.
    /// </summary>
    private IEnumerable<int> PointedAt =>
        Game.All<Currencyitem>().Where(item => item.ArrowObj.Active).Select(item => item.currencyidx).Distinct();

    [Fact]
    public void TokensComeFirstInOneGroupAndNothingFollowsThemInTheTable()
    {
        Start();
        // Material is the one row after the tokens and is the one missing below: six rows go in,
        // five items come out.
        int[] sold = [Money, Money, Cash, 60002, 60003, Material];
        Tables.Get<ShopCurrency>().SetRows(sold.Select((currency, i) =>
            new ShopCurrencyData { idx = i, name = "str_shop_gem1", currency_idx = currency, product_id = GemPack, stage = 1 }));

        var shop = Game.OpenShop(ShopTab.Currency);
        Assert.Equal([BoostTokens.Free, Cash, Money], Game.All<ShopComponentCurrency>().Select(group => group.CurrencyType));
        Assert.Equal([60002, 60003, Cash, Money, Money], Game.All<Currencyitem>().Select(item => item.currencyidx));

        // Before boosts open, a token would have nothing to be spent on.
        var unlocks = Tables.Get<ContentsOpen>();
        // The player is on stage 7, so a condition of stage 8 closes boosts.
        unlocks.SetRows([.. unlocks.DataList.Select(row =>
            row.idx == nameof(Config.ContentsOpenType.booster) ? row with { condition_stage = Stage + 1 } : row)]);
        // Leaving the tab and coming back gives it a new showing, now without the token group.
        Game.Click(shop.GetToggle(ShopTab.package));
        Game.Click(shop.GetToggle(ShopTab.Currency));
        Assert.Equal([Cash, Money], Game.All<ShopComponentCurrency>().Select(group => group.CurrencyType));
    }

    [Fact]
    public void ACounterLeadsToItsOffersWhichPayWhatTheyShowAtEachShowing()
    {
        Start(gems: 5000).Click(Game.WaitFor<HUD>().Money_btn);
        var shop = Game.WaitForView<PopupShop>();
        Assert.Equal([Money], PointedAt);
        var item = ItemFor(Money);
        // The HUD counter must be reachable too: the open shop may not cover it.
        Game.WaitUntil(() => Game.CanReach(item.PurchaseBtn) && Game.CanReach(Game.WaitFor<HUD>().Cash_btn), atMost: 1);

        // Read before the boost is added, because the purchase must pay the value on show and not
        // one raised in the meantime.
        var shown = item.currencyvalue;
        Sys.Boost.AddEndTime(BoostTokens.Free);
        Game.Click(item.PurchaseBtn);
        Assert.Equal((shown, 5000 - item.Offer.price), (Sys.Data.Money.Value, GemsHeld));
        Assert.Equal(6L, Assert.Single(Logged("m_use_gem"))["idx"]);

        Game.Click(shop.closeBtn!);
        Game.Click(Game.WaitFor<HUDBottom>().ShopBtn.btn);
        Assert.Equal(ShopTab.package, Game.WaitForView<PopupShop>().CurrentTab);
        Game.Click(shop.GetToggle(ShopTab.Currency));
        // The new showing takes the running boost into account, so the same offer now promises
        // more.
        Assert.True(ItemFor(Money).currencyvalue > shown);
        Assert.Empty(PointedAt);
    }

    [Fact]
    public void AShortageInsideTheShopPointsAtGemsAndSpendsNothing()
    {
        Start(gems: 1).OpenShop(ShopTab.Currency);
        // One gem does not cover the price, so the click opens the shortage popup, which leads on
        // to the gems.
        Game.Click(ItemFor(Material).PurchaseBtn);
        Game.Click(Game.WaitForView<PopupInsufficient>().GoStore);
        Game.Wait(0.5);

        Assert.Equal([Cash], PointedAt);
        Assert.True(Game.CanReach(ItemFor(Cash).PurchaseBtn));
        Assert.Equal((1, 0), (GemsHeld, Sys.Data.Material.Value));
        Game.Wait(3);
        Assert.Empty(PointedAt);
    }

    [Fact]
    public void AClickThatTrailsTheStoreSheetBuysNothingBeneathIt()
    {
        Start(gems: 5000).OpenShop(ShopTab.Currency);
        var beneath = Game.All<Currencyitem>().First(item => BoostTokens.IsItem(item.currencyidx)).PurchaseBtn;
        Game.WaitUntil(() => Game.CanReach(beneath));
        // Opens the store sheet from code, over the shop, and cancels it, so that the next click
        // falls just after the sheet goes.
        Sys.Shop.InappPurchase(GemPack, 0, inShop: true, OnSuccess: null);
        Game.CancelPurchase();
        Game.Wait(0.15);

        // ClickAt aims at a place on the screen, so the click lands on whatever lies there.
        Game.ClickAt(beneath.WorldRect.Center);

        Assert.Equal(5000, GemsHeld);
    }

    [Theory]
    [InlineData(0.1, 1)]
    [InlineData(0.5, 2)]
    public void ADoubleClickBuysOnceAndTwoClicksTwice(double secondsBetween, int bought)
    {
        const int Sapphire = 60003;
        Start(gems: 1000).OpenShop(ShopTab.Currency);
        var item = ItemFor(Sapphire);

        // At 0.1 seconds the second click is swallowed and one item is paid for; at 0.5 seconds
        // both count.
        Game.DoubleClick(item.PurchaseBtn, secondsBetween);

        Assert.Equal((1000 - bought * item.Offer.price, bought), (GemsHeld, Sys.Data.ItemCount(Sapphire)));
        Assert.Null(Sys.UI.GetOpenUI<PopupInsufficient>());
    }

    [Fact]
    public void AClickThatTrailsTheWayIntoTheShopBuysNothing()
    {
        Start(gems: 5000);
        PopupInsufficient.Open(Material);
        Game.Click(Game.WaitForView<PopupInsufficient>().GoStore);
        Game.Wait(0.2);

        Game.ClickAt(ItemFor(Material).PurchaseBtn.WorldRect.Center);

        Assert.Equal(5000, GemsHeld);
    }

    [Fact]
    public void AShortageUncoversAShopThatLiesBeneathOtherPopups()
    {
        var shop = Start().OpenShop(ShopTab.Vip);
        Game.Open<PopupBoostToken>();
        Checkout.LeadToShop(Config.CurrencyID.Cash);
        Game.Click(Game.WaitForView<PopupInsufficient>().GoStore);

        // A count of one means that the token popup is gone and the shop already open was reused,
        // moved from the Vip tab to Currency.
        Assert.Equal((1, ShopTab.Currency), (Sys.UI.GetOpenPopupCount(), shop.CurrentTab));
        Game.Click(shop.closeBtn!);
        // This click gets through only if no closed popup still covers the HUD.
        Game.Click(Game.WaitFor<HUD>().MenuBtn);
    }

    private Currencyitem ItemFor(int currency) => Game.All<Currencyitem>().First(item => item.currencyidx == currency);
}

/*
 * Tests in-app purchases against a simulated store, from the buying click to the saved product and
 * its recovery. Purchases start from a button, from Buy, which goes through Sys.Shop, or from
 * BuyProductID on the store itself, and are settled with ConfirmPurchase, CancelPurchase or
 * Escape. Answers gather in results, so comparing the whole list also shows that a request was
 * answered exactly once. Platform settings such as StoreHealth and the storage failure stand in
 * for trouble outside the game.
 */
using Result = Kestrune.InAppPurchaseManager.Result;

namespace Marvoli.Tests;

public sealed class PurchaseTests : ShopTest
{
    private readonly List<Result> results = [];

    [Fact]
    public void BoughtGemsSurviveACrashAndAreNeverReplayed()
    {
        Start().OpenShop(ShopTab.Currency);
        var item = Game.All<Currencyitem>().First(item => item.Offer.product_id == GemPack);
        // Buys the same pack twice: the gems must add up, while the product is recorded once in
        // BuyInappIds.
        for (int i = 0; i < 2; i++)
        {
            Game.Click(item.PurchaseBtn);
            Game.ConfirmPurchase();
        }

        // Nothing gets a chance to be saved on the way out, and the new start must not pay the
        // purchases again.
        Game.Kill();
        Game.Start();
        Assert.Equal(2 * item.Offer.currency_value, GemsHeld);
        Assert.Equal([GemPack], Sys.User.BuyInappIds);
        Assert.Equal([(1L, "shop"), (2L, "shop")],
            Logged("m_purchase_inapp2").Select(e => ((long)e["purchase"]!, (string)e["place"]!)));
        Assert.Single(Logged("m_purchase_first"));
        Assert.Equal("0.99", Logged("af_purchase")[0]["af_revenue"]);
    }

    [Theory]
    [InlineData("cancelled")]
    [InlineData("escaped")]
    [InlineData("declined", ServiceHealth.Failing)]
    [InlineData("unreachable", ServiceHealth.Unreachable)]
    [InlineData("unknown")]
    [InlineData("disk full")]
    public void AFailedPurchaseAnswersOnceAndChangesNothing(string how, ServiceHealth health = ServiceHealth.Working)
    {
        // Set before Start, so the store already meets this health when the game comes up.
        Game.Platform.StoreHealth = health;
        Start();
        Buy(how == "unknown" ? "marvoli_premiumpass_001_x" : Vip);
        Game.Wait(0.5);
        // Zero makes the next storage step fail. It is set after the wait, so that the start and
        // the request still have a working disk.
        Game.Platform.Storage.StepsUntilFailure = how == "disk full" ? 0 : null;
        // The remaining cases get no further input: a bad store or an unknown product must bring
        // the answer by itself.
        if (how == "cancelled")
            Game.CancelPurchase();
        else if (how == "escaped")
            Game.Escape();
        else if (how == "disk full")
            Game.ConfirmPurchase();

        Assert.Equal([Result.Failed], results);
        Assert.False(Sys.Loading.Active || Sys.Shop.VIP || Sys.Store.checkItemBougthAnything());
        Assert.Empty(Sys.User.BuyInappIds);
        Assert.Equal(0, Sys.UI.GetOpenPopupCount());
    }

    [Fact]
    public void AReportOfAnotherProductDoesNotCompleteThePendingPurchase()
    {
        Start();
        string pass = InAppPurchaseManager.PassProduct(InAppPurchaseManager.pass_productID, 3);
        Buy(pass);
        // Neither a report for the gem pack nor one without a product may answer the request for
        // the pass, which stays pending.
        Sys.Store.ProcessPurchase(new PurchaseReport(Sys.Store.GetProduct(GemPack), "late"));
        Sys.Store.ProcessPurchase(new PurchaseReport(null, "odd"));
        Assert.Empty(results);

        Game.ConfirmPurchase();
        Assert.Equal([Result.Success], results);
        // The 3 passed to PassProduct appears as two digits, 03.
        Assert.Equal(["marvoli_premiumpass_001_03"], Sys.User.BuyInappIds);
    }

    [Fact]
    public void BothVipProductsComeBackAfterTheSaveIsDeleted()
    {
        Start().OpenShop(ShopTab.Vip);
        // ToList fixes the set of offers before the purchases change what is on screen.
        foreach (var offer in Game.All<ShopComponentVip>().ToList())
        {
            Game.Click(offer.btn);
            Game.ConfirmPurchase();
            Assert.True(offer.applying.Active && !offer.btn.Active);
        }

        Game.Close();
        // Everything but the receipt book goes, so both products can come back only from the store
        // side. ToList is needed because deleting changes the collection being walked.
        foreach (string file in Game.Platform.Storage.Files.Keys.Where(name => name != ReceiptBook.FileName).ToList())
            Game.Platform.Storage.Delete(file);
        Game.Start();
        Assert.True(Sys.Shop.VIP && Sys.Shop.OfflineVIP && Sys.Boost.IsBoost.Value);
        Assert.Equal([Vip, OfflineVip], Sys.User.BuyInappIds);
    }

    [Theory]
    [InlineData(RestoreMethod.Receipts, true, Result.Success)]
    [InlineData(RestoreMethod.Receipts, false, Result.Failed)]
    [InlineData(RestoreMethod.Replay, true, Result.Success)]
    [InlineData(RestoreMethod.Replay, false, Result.Failed)]
    [InlineData(RestoreMethod.Unsupported, true, Result.Failed)]
    public void RestoreAnswersOnceAndSavesWhatItFinds(RestoreMethod method, bool owns, Result expected)
    {
        Start().Platform.Store!.RestoreMethod = method;
        // Bought on the store directly, so OfflineVIP is not granted here: the Unsupported case
        // owns the product and still ends without it. The answer is dropped to keep results for
        // the restore alone.
        Sys.Store.BuyProductID(owns ? OfflineVip : GemPack, 0, _ => { });
        Game.ConfirmPurchase();

        Sys.Store.RestorePurchase(results.Add);
        // Long enough for the answer to come, and for a second one to show up if there were any.
        Game.Wait(6);
        Assert.Equal([expected], results);

        Game.Kill();
        // With the store out of reach, the next start can know of OfflineVIP only from what the
        // restore saved.
        Game.Platform.StoreHealth = ServiceHealth.Unreachable;
        Game.Start();
        Assert.Equal((false, expected == Result.Success), (Sys.Shop.VIP, Sys.Shop.OfflineVIP));
    }

    [Theory]
    [InlineData(ServiceHealth.Working, true)]
    [InlineData(ServiceHealth.Failing, false)]
    public void AFailedVipPurchaseToastsAndOnlyAPaymentThatFailedClosesThePopup(ServiceHealth health, bool staysOpen)
    {
        Game.Platform.StoreHealth = health;
        Start().Click(Game.WaitFor<HUDLeft>().Vip_btn);
        var popup = Game.WaitForView<PopupVIP>();
        Game.Click(popup.vip.btn);
        // A working store waits for the player, who cancels and keeps the popup; a failing one
        // answers by itself, and the popup closes.
        if (health == ServiceHealth.Working)
            Game.CancelPurchase();

        Assert.Equal(Localize.Get("str_purchase_failure"), Game.WaitForToast());
        Assert.Equal(staysOpen, popup.IsOpen);
    }

    [Fact]
    public void EachEscapeFromTheCheckoutClosesOneThingAndTheToastKeepsClearOfTheQuitDialog()
    {
        Start().Click(Game.WaitFor<HUDLeft>().Vip_btn);
        var popup = Game.WaitForView<PopupVIP>();
        Game.Click(popup.vip.btn);
        // The sheet must be up before Escape is pressed, or the key would close the popup instead.
        Game.WaitFor<StoreSheet>();

        Game.Escape();
        var toast = Game.WaitForView<PopupToastmessage>();
        var message = toast.GetAll<Label>().Single();
        Assert.True(popup.IsOpen);
        Assert.False(Box(message).Overlaps(popup.Area), $"{Box(message)} over {popup.Area}");
        Game.Escape();
        Assert.False(popup.IsOpen);
        // With no popup left to close, the third Escape brings up the quit dialog.
        Game.Escape();
        var quit = Game.WaitForView<PopupMessage>();

        // The toast must still be on screen, or the overlap check would mean nothing.
        Assert.True(toast.IsOpen);
        var dialog = quit.GetAll<DialogFrame>().Single();
        Assert.False(Box(message).Overlaps(dialog.Area), $"{Box(message)} over {dialog.Area}");

        // Measures the label's parent, which is the box around the text, and not just the text.
        static Rect Box(Label label) => label.Parent!.ScreenRect;
    }

    [Fact]
    public void EveryLineOfTheCatalogueIsAProductWithATitleAndAPicture()
    {
        var catalogue = Start().Platform.Store!.Catalogue;
        // Trim removes a final line break that would count as another line, and the first line is
        // no product, hence the minus one.
        string[] lines = Repository.Content.ReadText(ProductDefinition.CatalogueFile)!.Trim().Split('\n');
        Assert.Equal(lines.Length - 1, catalogue.Count);
        Assert.All(catalogue, product => Assert.Contains(product.Title, Tables.Get<Localize>().GetKeys));
        Assert.All(catalogue, product => Assert.NotNull(SpriteLibrary.Current.Find("shop", product.Picture)));
    }

    /// <summary>
    /// Records either callback in results, so a double answer would show up as a second entry.
    /// </summary>
    private void Buy(string productId) =>
        Sys.Shop.InappPurchase(productId, 0, false, () => results.Add(Result.Success), () => results.Add(Result.Failed));
}

/*
 * Checks offers, currency, boosts and the flying bubble while an event is being played. In an
 * event Sys.Data holds the event's own values, while Sys.User.mainData keeps those of the main
 * game, and several tests compare the two. They enter through StartInEvent, whose arrange callback
 * prepares the user, and some then return to the main game to see what carries over.
 */
namespace Marvoli.Tests;

public sealed class EventShopTests : ShopTest
{
    [Fact]
    public void EnteringAnEventShowsEachOfferThatItsLevelsHaveOpened()
    {
        Game.StartInEvent(arrange: user =>
        {
            user.eventData.EventData.QuestLevel.Value = 10;
            user.eventData.EventData.RouletteData!.facilityData.LevelProperty.Value = 3;
        });
        // Copies the indices, so that the expected order stays fixed while popups open and close.
        var opened = Sys.Data.ShopData.packageDatas.ConvertAll(offer => offer.PackageIdx);
        // Makes sure that the roulette level opened something too, and not the quest level alone.
        Assert.Contains(opened, idx => Packages.Find(idx)!.Row!.OpenType == PackageOpenType.RouletteLevel);
        Assert.Equal(opened, Game.All<HudPackageComponent>().Select(icon => icon.packageidx));

        foreach (int idx in opened)
        {
            Assert.Equal(idx, Game.WaitForView<PopupPackage>().package.packageIdx);
            // Closing one popup makes room for the next offer in the list.
            Game.Escape();
        }
        Assert.Empty(Sys.User.mainData.ShopData.packageDatas);
    }

    [Fact]
    public void OffersStillWaitingForTheirTurnGreetThePlayerOnTheNextVisit()
    {
        Game.StartInEvent();
        // Raised during play this time, and the event is left before any popup is awaited, so the
        // offers are still queued.
        Sys.Data.EventData.QuestLevel.Value = 10;
        var opened = Sys.Data.ShopData.packageDatas.ConvertAll(offer => offer.PackageIdx);
        Sys.InGame.ChangeInGameMode(InGameType.Main);
        Game.WaitForStage();
        Assert.False(Game.TryWaitForView<PopupPackage>());

        Game.EnterEvent();
        List<int> shown = [];
        // Ends once two seconds pass without a popup being fully shown.
        while (Game.TryWaitUntil(() => Sys.UI.GetUI<PopupPackage>() is { Phase: UIPhase.Shown }, atMost: 2))
        {
            shown.Add(Sys.UI.GetUI<PopupPackage>()!.package.packageIdx);
            Game.Escape();
        }

        // With a single offer the comparison of order would prove nothing.
        Assert.True(opened.Count > 1);
        Assert.Equal(opened, shown);
    }

    [Fact]
    public void TheCountersLeadToTheEventsOwnGoods()
    {
        Game.StartInEvent(arrange: user => user.Cash.Value = 5000).Click(Game.WaitFor<HUD>().Material_btn);
        Game.WaitForView<PopupShop>();
        var item = Game.All<Currencyitem>().First(item => item.ArrowObj.Active);
        Game.Click(item.PurchaseBtn);

        Assert.Equal((int)Config.CurrencyID.EventMaterial, item.currencyidx);
        // The purchase is credited to the event's data set, and the main game's material stays at
        // zero.
        Assert.Equal((item.Offer.currency_value, 0), (Sys.Data.Material.Value, Sys.User.mainData.Material.Value));
        Assert.DoesNotContain(Game.All<Currencyitem>(), item => BoostTokens.IsItem(item.currencyidx));

        // The converter is asked for plain Material but must draw the event's picture while an
        // event runs.
        var icon = Sys.UI.UIRootT.Add(new Image().Having(new CurrencyIconConvert(CurrencyIconConvert.currencyType.Material)));
        Game.Step();
        Assert.Same(Config.GetCurrencyImg(Config.CurrencyID.EventMaterial), icon.Sprite);
    }

    [Fact]
    public void TheEventHasItsOwnBoostWhichThePremiumPassDoubles()
    {
        Game.StartInEvent(arrange: user =>
        {
            // Gives the main game a running boost, which must not count inside the event.
            user.mainData.BoostEndTime = TimeSystem.GetCurTime().AddMinutes(10);
            user.mainData.InUseBoostToken.Value = BoostTokens.Free + 1;
            user.BuyInappIds.Add(PremiumPass(user));
        });
        Assert.False(Sys.Boost.IsBoost.Value);
        Game.UseBoostToken();
        // Allows up to three seconds to have run off: with a constant of 600, anything from 1197
        // to 1200 passes.
        Assert.InRange(2 * Define.Get("booster_click_increment_time") - Sys.Boost.RemainBoostTime.Value, 0, 3);
        Assert.All(Sys.UI.GetUI<PopupBoostToken>()!.tokenBtns[1..], row => Assert.True(row.IsLocked && row.disableObj.Active));

        // Eleven minutes outlast the ten of the main game's boost, so at home it is over and the
        // token in use is back to Free.
        Skip(11 * 60);
        Game.GoHome();
        Assert.Equal((false, BoostTokens.Free), (Sys.Boost.IsBoost.Value, BoostTokens.InUse));
    }

    [Fact]
    public void TheBubbleChangesItsSkinWithTheModeAndThePremiumPassDoublesIt()
    {
        Game.StartInEvent(arrange: user => user.BuyInappIds.Add(PremiumPass(user)));
        // With these three ratios at zero the bubble carries silver keys, whose doubled number is
        // checked below.
        RulesBench.SetConstants(
            ("adfly_reward_coin_ratio", 0), ("adfly_reward_button_ratio", 0), ("adfly_reward_goldkey_ratio", 0));
        Sys.FlyAds.Init();
        Skip(Sys.FlyAds.adfly_showup_time);
        var eventBubble = Game.WaitFor<FlyAds>();
        Assert.Equal(2 * Sys.FlyAds.adfly_reward_silverkey_value, Sys.FlyAds.rewardCnt);

        Game.GoHome();
        // The event's bubble is hidden on the way home and destroyed by the time the main one
        // appears.
        Assert.False(eventBubble.Active);
        Skip(Sys.FlyAds.adfly_showup_time);
        Assert.Equal(("Main", true), (Game.WaitFor<FlyAds>().Name, eventBubble.IsDestroyed));
    }

    private static string PremiumPass(UserDataSystem user) =>
        InAppPurchaseManager.PassProduct(InAppPurchaseManager.pass_premium_productID, user.eventData.EventData.EventIdx);
}

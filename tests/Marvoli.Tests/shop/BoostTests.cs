/*
 * Checks how boost tokens turn into boost time and what the popups let the player do with them.
 * StartWithTokens starts the game, fixes the increment and the cap, and hands out five each of X3
 * and X4; tests then use tokens through the popup or call AddEndTime directly. Remaining time,
 * token in use and tokens held are read together, because one use changes all three. Skip lets
 * game time pass, and Skip(0) appears wherever the systems must catch up with a change before it
 * is read.
 */
namespace Marvoli.Tests;

public sealed class BoostTests : ShopTest
{
    /// <summary>
    /// The three ids are consecutive, and token - X2 serves as the index into the popup's buttons,
    /// so ids and buttons must keep the same order.
    /// </summary>
    private const int X2 = BoostTokens.Free;
    private const int X3 = X2 + 1;
    private const int X4 = X2 + 2;
    private const int Increment = 1800;
    private const int Cap = 14400;

    private static BoostSystem Boost => Sys.Boost;

    /// <summary>
    /// Time left is converted when a stronger token takes over: 1800 s at X2 become 1800 * 2 / 3 =
    /// 1200 at X3, and 100 s at X3 become 75 at X4. Going down from X4 to X3 keeps the 100 s
    /// without stretching them. Time below zero counts as none, and the sum stops at Cap.
    /// </summary>
    [Fact]
    public void OneUseAddsTheIncrementToTheConvertedTimeUpToTheCap()
    {
        StartWithTokens();
        (int InUse, int Remaining, int Token, int Expected)[] cases =
        [
            (X2, -5, X4, Increment),
            (X2, 1800, X3, 1200 + Increment),
            (X2, 3600, X4, 1800 + Increment),
            (X3, 100, X4, 75 + Increment),
            (X4, 100, X3, 100 + Increment),
            (X3, Cap - 10, X3, Cap),
        ];
        foreach (var (inUse, remaining, token, expected) in cases)
        {
            (Sys.Data.InUseBoostToken.Value, Boost.RemainBoostTime.Value) = (inUse, remaining);
            // Read afresh in each round, since the cases draw on the same stock of five and use
            // three of each token.
            int held = Sys.Data.ItemCount(token);
            Boost.AddEndTime(token);
            Assert.Equal((expected, token), (Boost.RemainBoostTime.Value, BoostTokens.InUse));
            Assert.Equal(held - 1, Sys.Data.ItemCount(token));
        }
    }

    [Fact]
    public void AnAdStartsABoostThatRaisesIncomeAndSurvivesARestart()
    {
        StartWithTokens();
        Assert.False(Boost.IsBoost.Value);
        var plain = ProjectUtility.GetOfflineValue(1000);
        Game.UseBoostToken();
        // Half as much again is the least the boost must add to the same 1000.
        Assert.True(ProjectUtility.GetOfflineValue(1000) > plain * 3 / 2);

        Game.Restart(TimeSpan.FromSeconds(60));
        Assert.True(Boost.IsBoost.Value);
        // The 60 seconds away are taken off, with 10 more allowed for the play around them.
        Assert.InRange(Boost.RemainBoostTime.Value, Increment - 70, Increment - 60);

        // About 1735 s at X2 become some 1157 at X3, plus 1800: less than an hour, so a day away
        // ends the boost.
        Boost.AddEndTime(X3);
        Game.Restart(TimeSpan.FromDays(1));
        Assert.Equal((false, X2), (Boost.IsBoost.Value, BoostTokens.InUse));
    }

    [Fact]
    public void AFreeTokenThatWasWonIsUsedInPlaceOfAnAd()
    {
        StartWithTokens();
        Sys.User.SetReward(Config.RewardType.Item, X2, 1);
        Game.Restart();
        var popup = Game.Open<PopupBoostToken>();
        Game.Click(popup.tokenBtns[0].btn);
        // Holding a free token swaps the ad button for the use button; once it is spent, the check
        // at the end finds them swapped back.
        Assert.Equal((true, false), (popup.useTokenBtn.Active, popup.adsBtn.Active));

        Game.Click(popup.useTokenBtn);
        Skip(0);
        Assert.Null(PlatformSheet.Current);
        Assert.Equal((true, X2, 0), (Boost.IsBoost.Value, BoostTokens.InUse, Sys.Data.ItemCount(X2)));
        // Compared with the value the system itself holds, so the check does not depend on
        // Increment.
        Assert.InRange(Boost.RemainBoostTime.Value, Boost.booster_click_increment_time - 2, Boost.booster_click_increment_time);
        Assert.Equal((false, true), (popup.useTokenBtn.Active, popup.adsBtn.Active));
    }

    [Fact]
    public void AnAdClosedEarlyStartsNoBoost()
    {
        StartWithTokens();
        Game.Click(Game.Open<PopupBoostToken>().adsBtn);
        Game.SkipAd();
        Skip(0);

        Assert.False(Boost.IsBoost.Value);
    }

    [Fact]
    public void AStrongerTokenAsksFirstAndAWeakerOneIsRefused()
    {
        StartWithTokens().UseBoostToken(X3);
        var popup = Game.Open<PopupBoostToken>();
        Use(popup, X4);
        Game.WaitForView<PopupTokenUpgrade>();
        // Leaving the question unanswered must change nothing and cost no token.
        Game.Escape();
        Assert.Equal(X3, BoostTokens.InUse);

        Use(popup, X4);
        Game.Click(Game.WaitForView<PopupTokenUpgrade>().confirmBtn);
        Use(popup, X3);
        // The free boost is weaker as well, so it is refused before any ad is shown.
        Game.Click(popup.tokenBtns[0].btn);
        Game.Click(popup.adsBtn);

        Game.WaitForView<PopupToastmessage>();
        Assert.Null(PlatformSheet.Current);
        // One X3 from the start and one confirmed X4 are gone; neither the cancelled nor the
        // refused tries took any.
        Assert.Equal((X4, 4, 4), (BoostTokens.InUse, Sys.Data.ItemCount(X3), Sys.Data.ItemCount(X4)));
    }

    [Fact]
    public void ADoubleClickUsesOneToken()
    {
        StartWithTokens();
        var popup = Game.Open<PopupBoostToken>();
        Game.Click(popup.tokenBtns[X3 - X2].btn);

        Game.DoubleClick(popup.useTokenBtn, gap: 0.1);

        // Two uses would have given 3600 seconds and left 3 tokens.
        Assert.Equal((Increment, 4), (Boost.RemainBoostTime.Value, Sys.Data.ItemCount(X3)));
    }

    [Fact]
    public void ABoughtTokenLooksLockedInAnEventAndATapSaysWhy()
    {
        Game.StartInEvent(built: true, arrange: user => user.SetReward(Config.RewardType.Item, X3, 2));
        Game.Click(Game.WaitFor<HUDLeft>().Boost_btn);
        var popup = Game.WaitForView<PopupBoostToken>();
        var row = popup.tokenBtns[X3 - X2];
        Assert.True(row.disableObj.Active);

        Game.Click(row.btn);

        Assert.Equal(Localize.Get("str_booster_event_locked"), Game.WaitForToast());
        // The locked row does not take the selection, which stays on the free token.
        Assert.False(row.checkObj.Active || popup.useTokenBtn.Active);
        Assert.True(popup.tokenBtns[0].checkObj.Active);
    }

    [Fact]
    public void AMissingTokenLeadsToTheShopAndBack()
    {
        var popup = Start(gems: 5000).Open<PopupBoostToken>();
        Use(popup, X4);
        Game.Click(Game.WaitForView<PopupInsufficient>().GoStore);
        Game.WaitForView<PopupShop>();
        // Single also fails when the shop points at several items or at none.
        var pointed = Assert.Single(Game.All<Currencyitem>(), item => item.ArrowObj.Active);
        Game.Click(pointed.PurchaseBtn);
        Game.Escape();

        Use(popup, X4);
        // The one token bought is the one used, so none is left.
        Assert.Equal((true, X4, 0), (Boost.IsBoost.Value, BoostTokens.InUse, Sys.Data.ItemCount(X4)));
        Assert.True(Sys.UI.GetUI<HUD>()!.Order < popup.Order);
    }

    [Fact]
    public void ATokenThatRanOutUnseenIsPutBackAndAVipKeepsTheFreeBoost()
    {
        StartWithTokens();
        // Sets a token in use without any time, the state left by a boost that ended while nobody
        // was looking.
        Sys.Data.InUseBoostToken.Value = X4;
        Skip(0);
        Assert.Equal((false, X2), (Boost.IsBoost.Value, BoostTokens.InUse));

        Sys.Shop.VIP = true;
        Boost.AddEndTime(X3);
        // Outlasts the X3 boost by one second; a VIP then falls back to the free boost instead of
        // to none.
        Skip(Increment + 1);
        Skip(0);
        Assert.Equal((true, X2), (Boost.IsBoost.Value, BoostTokens.InUse));
    }

    [Fact]
    public void TheSimplePopupOffersOnlyTheUsesThatFit()
    {
        StartWithTokens();
        Boost.CheckEventPremiumPass();
        var popup = Game.Open<PopupBoost>();
        // The cap holds 14400 / 1800 = 8 uses. Seven are added directly, and the ad supplies the
        // eighth, after which none fits.
        Assert.Equal("8", popup.adsBtn.Label.Text);

        for (int use = 0; use < 7; use++)
            Boost.AddEndTime(X2);
        Game.Click(popup.adsBtn);
        Game.WatchAd();
        Assert.False(popup.adsBtn.Interactable);
    }

    /// <summary>
    /// A default date is the year 1, more than 60 billion seconds ago, while an int reaches down to
    /// about -2.1 billion. The difference must stop at int.MinValue, as a wrapped value could come
    /// out positive and look like time left.
    /// </summary>
    [Fact]
    public void TimesThatWereNeverSetLieLongPastInsteadOfWrappingIntoTheFuture()
    {
        Game.StartOnStage(Stage, built: true, arrange: user =>
            (user.mainData.ShopData.AdCreateTime, user.mainData.BoostEndTime) = (default, default));
        Skip(0);
        Assert.Equal((int.MinValue, int.MinValue), (Sys.Data.ShopData.ADRemainTimeProperty.Value, Boost.RemainBoostTime.Value));
        Assert.Equal((false, X2), (Boost.IsBoost.Value, BoostTokens.InUse));
    }

    [Fact]
    public void NoCountdownRunsLongerThanItsLengthAfterTheClockWasSetBack()
    {
        StartWithTokens();
        Sys.Shop.AssignPackage(Stage);
        Sys.Shop.ResetADCardtime();
        Boost.AddEndTime(X3);

        // Three days back would add 259200 seconds to each countdown; instead each must stand at
        // its own full length, less at most 10 seconds.
        Game.Restart(TimeSpan.FromDays(-3));
        Skip(0);
        var offers = Sys.Data.ShopData.packageDatas;
        // Assert.All passes on an empty list, so the offers have to be there first.
        Assert.NotEmpty(offers);
        Assert.InRange(Cap - Boost.RemainBoostTime.Value, 0, 10);
        Assert.InRange(Sys.Shop.free_cardpack_cooltime - Sys.Data.ShopData.ADRemainTimeProperty.Value, 0, 10);
        Assert.All(offers, offer => Assert.InRange(offer.Row!.limit_time - offer.RemainTimeProperty.Value, 0, 10));

        Game.Restart(TimeSpan.FromDays(3));
        Skip(0);
        Assert.Equal((false, X2), (Boost.IsBoost.Value, BoostTokens.InUse));
    }

    private GameDriver StartWithTokens()
    {
        Start();
        // Set after the start and before any token is used, because the expected times in these
        // tests are worked out from these two values.
        RulesBench.SetConstants(("booster_click_increment_time", Increment), ("booster_max_limit_time", Cap));
        Sys.User.SetReward(Config.RewardType.Item, X3, 5);
        Sys.User.SetReward(Config.RewardType.Item, X4, 5);
        return Game;
    }

    private void Use(PopupBoostToken popup, int token)
    {
        Game.Click(popup.tokenBtns[token - X2].btn);
        Game.Click(popup.useTokenBtn);
    }
}

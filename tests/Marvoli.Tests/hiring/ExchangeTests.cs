/*
 * Follows a manager exchange from choosing cards, through the wait, to handing over the result.
 * The rules are tested directly on ExchangeBasket and ExchangeSysytem, the rest by driving the
 * popups through Game. Most tests begin with StartExchange, which sets up a few offers with round
 * numbers; those that restart the game use the shipped tables instead. Spare cards are worth 8
 * points and one result costs 30, so four cards pay for one result and eight for two.
 */
namespace Marvoli.Tests;

public sealed class ExchangeTests : HiringTest
{
    private const int Buttons = ExchangeSysytem.MaterialExchangeidx, AnyRare = 102, NobodyFits = 103;
    private const int Mileage = ExchangeBasket.MileageIdx;
    /// <summary>
    /// The points and seconds of each test offer, the material per result and the mileage per ad;
    /// expected values below derive from these.
    /// </summary>
    private const int NeedPoint = 30, WaitSeconds = 600, ButtonsEach = 250, FreeMileage = 3;

    private static int Countdown => Sys.Data.ExchangeData.ExchangeManagerProperty.Value;

    /// <summary>
    /// Two mileage items are held and 30 points are needed. At 5 points each they give 10 and three
    /// cards add 24, making 34; the surplus of 4 buys no item back. At 2 points each they give 4
    /// and four cards add 32, so the surplus of 6 returns three items. At 0 points both items are
    /// still spent and the division by their worth must not fail.
    /// </summary>
    [Theory]
    [InlineData(5, 34, 1, 0)]
    [InlineData(2, 36, 0, 3)]
    [InlineData(0, 32, 0, 0)]
    public void AutoSelectSpendsMileageFirstAndTheSurplusComesBack(int mileagePoint, int points, int sparesLeft, int mileageLeft)
    {
        StartExchange(spares: 4, mileagePoint);
        Give(Unique, 9);
        Sys.User.SetReward(Config.RewardType.Item, Mileage, 2);
        var basket = BasketFor(AnyRare);
        Assert.Equal(points, basket.CurrentPoint);

        Assert.True(basket.TryPush());

        // Unique keeps its 8 spares, since auto select leaves cards of that grade alone here.
        Assert.Equal((sparesLeft, 8, mileageLeft), (Spares(Common), Spares(Unique), Sys.Data.ItemCount(Mileage)));
        // The cast has three managers of grade 2, but EventOnly and Croupier are not drawn, which
        // makes the result certain.
        Assert.Equal([Rare], ExchangeSysytem.Results);
    }

    /// <summary>
    /// Each row fails for one reason: three cards give 24 of 30 points, no manager matches the
    /// offer, or another exchange is already pending. The last two have enough points, so only the
    /// refusal itself protects the cards.
    /// </summary>
    [Theory]
    [InlineData(AnyRare, 3, false)]
    [InlineData(NobodyFits, 4, false)]
    [InlineData(AnyRare, 4, true)]
    public void APushThatCannotStartTakesNoCard(int offer, int spares, bool isPending)
    {
        StartExchange(spares);
        if (isPending)
            ExchangeSysytem.Begin([Unique], WaitSeconds);

        Assert.False(BasketFor(offer).TryPush());

        Assert.Equal(spares, Spares(Common));
        // The pending exchange must keep its own result and not be overwritten by the refused one.
        Assert.Equal(isPending ? [Unique] : [], ExchangeSysytem.Results);
    }

    [Fact]
    public void CardsAreAddedByHandUntilThePointsSufficeAndALowerCountReleasesThem()
    {
        StartExchange(spares: 6);
        Game.OpenExchange();
        var panel = Game.ChooseOffer(AnyRare);
        var cell = panel.scrollRect.SlotList[0];

        // Holding adds cards only until the points suffice: it stops at four cards, or 32 points,
        // although six are there.
        Game.Hold(cell.CountCard_btn, seconds: 3);
        Assert.Equal(("32/30", true), (panel.points.Label.Text, panel.PushClickBtn.Interactable));
        // Raising the count doubles the need to 60 and keeps the four cards; taking one away
        // leaves 24.
        Game.Click(panel.IncreaseBtn);
        Game.Click(cell.UnCountCard_btn);
        Assert.Equal(("24/60", false), (panel.points.Label.Text, panel.PushClickBtn.Interactable));
        // Now the need is out of reach, so the hold ends at the six spares, worth 48 points.
        Game.Hold(cell.CountCard_btn, seconds: 3);
        Assert.Equal(6, cell.SelectCount);
        Game.Click(panel.ReductionBtn);
        Assert.Equal(("0/30", 0), (panel.points.Label.Text, cell.SelectCount));
    }

    [Theory]
    [InlineData(AnyRare, "x2", 0)]
    [InlineData(Buttons, "x500", 500)]
    public void AnAdEndsTheWaitAndEqualResultsShareACell(int offer, string count, int material)
    {
        StartExchange(spares: 8);
        var popup = Game.OpenExchange();
        Assert.True(Game.TryPushExchange(offer, count: 2));
        // Two equal managers share one cell as x2, and two material results of 250 are summed to
        // x500.
        Assert.Equal(count, Assert.Single(popup.ResultCardExchangeRect.Shown).CountText.Text);

        Game.Click(popup.AdWatchBtn);
        Game.SkipAd();
        // A skipped ad must leave the wait running; only the one watched to its end cuts it short.
        Assert.Equal(ExchangePopup.ExchangeStatus.EXCHANGING, popup.CurrentStatus);
        Game.Click(popup.AdWatchBtn);
        Game.WatchAd();
        Game.ReceiveExchange();

        // All eight spares are spent, leaving Common's own card. With the two Rare cards that
        // makes 3, with material just 1.
        Assert.Equal((material, offer == AnyRare ? 3 : 1), (Material, CardsHeld));
        Assert.Equal(ExchangePopup.ExchangeStatus.NONE, popup.CurrentStatus);
    }

    [Fact]
    public void AVipNeverWaits()
    {
        StartExchange(spares: 4);
        Sys.Shop.VIP = true;
        var popup = Game.OpenExchange();
        Game.TryPushExchange(AnyRare);
        Assert.False(popup.AdWatchBtn.Active);

        Game.ReceiveExchange();
        Assert.True(Roster.IsOwned(Rare));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnExchangeWaitsThroughARestartAndIsReceivedExactlyOnce(bool isMaterial)
    {
        // The shipped cast and offers are used because the exchange has to survive loading; the
        // mileage pays for it without any cards.
        Start(shippedCast: true);
        var offer = Tables.Get<ManagerExchange>().GetListByGameType()
            .First(row => ExchangeSysytem.IsMaterial(row.idx) == isMaterial);
        Sys.User.SetReward(Config.RewardType.Item, Mileage, 1000);
        Game.OpenExchange();
        Assert.True(Game.TryPushExchange(offer.idx, count: 2));

        // Half the time passes while the game is closed, so the countdown must go on from the
        // clock and not start again.
        Relaunch(TimeSpan.FromSeconds(offer.time / 2));
        Assert.InRange(Countdown, 1, offer.time / 2);
        Relaunch(TimeSpan.FromSeconds(offer.time));
        Game.Click(Game.OpenExchange().AdReceiveBtn);
        Game.WaitForView<PopupManagerExchangeGet>();
        Game.Escape();
        // Escape cuts the arrival short, and the reward popup shows that the result was handed
        // over. The restart after it proves that this was saved.
        Game.WaitUntil(() => Sys.UI.GetOpenPopupLastUI() is PopupGacha or PopupReward);
        Game.Wait(1);
        Relaunch(default);

        Assert.False(ExchangeSysytem.IsPending);
        Assert.Equal(isMaterial ? (offer.value * 2, 0) : (0, 2), (Material, CardsHeld));
    }

    /// <summary>
    /// The times fall before, during and after the handover, and afterTaking adds moments after the
    /// arrival has been escaped.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(false, 3.2)]
    [InlineData(false, 9)]
    [InlineData(true, 9)]
    [InlineData(true, 4, 0.1)]
    [InlineData(true, 4, 6.0)]
    public void ACrashAtAnyPointOfTheArrivalNeitherLosesNorRepeatsIt(bool isMaterial, double seconds, double? afterTaking = null)
    {
        Start(shippedCast: true);
        int result = isMaterial ? Buttons : Tables.Get<ManagerBasic>().DataList[0].manager_idx;
        // With no seconds to wait the result can be received at once. The save puts the pending
        // exchange on record before the kill, so that it can be found again.
        ExchangeSysytem.Begin([result, result], seconds: 0);
        Sys.User.Save(true);
        Game.Click(Game.OpenExchange().AdReceiveBtn);
        Game.Wait(seconds);
        if (afterTaking is { } more)
        {
            Game.Escape();
            Game.Wait(more);
        }

        Game.Kill();
        Game.Start().WaitForStage().DeclineOffers();
        // A crash before the handover leaves the exchange pending, and it is received now; after
        // it nothing may be pending. Both ways must end with the same total.
        if (ExchangeSysytem.IsPending)
        {
            Game.OpenExchange();
            Game.ReceiveExchange();
        }

        Assert.Equal(isMaterial ? (ExchangeSysytem.MaterialOf(Buttons, 2), 0) : (0, 2), (Material, CardsHeld));
    }

    [Fact]
    public void AnEventHasItsOwnMaterialOffer()
    {
        Game.StartInEvent().DeclineOffers();
        Sys.User.SetReward(Config.RewardType.Item, Mileage, 1000);
        var offer = Tables.Get<ManagerExchange>()[ExchangeSysytem.EventMaterialExchangeidx];
        // An event start does not set material to zero as Start does, so the gain is measured from
        // here.
        int before = Material;
        var popup = Game.OpenExchange();
        Game.TryPushExchange(offer.idx, count: 2);

        var result = Assert.Single(popup.ResultCardExchangeRect.Shown);
        Assert.Equal($"x{offer.value * 2}", result.CountText.Text);
        Assert.Equal(Config.GetCurrencyImg(Config.CurrencyID.Material), result.GetAll<HireItemCard>().Single().Icon.Sprite);
        Pass(offer.time);
        Game.ReceiveExchange();
        Assert.Equal(before + offer.value * 2, Material);
    }

    [Fact]
    public void AStageBelowEveryTierFindsNoOffersAndNoPacks()
    {
        Start();
        // Empty tables stand for a stage with no matching tier: both lists must come out empty
        // without failing.
        Tables.Get<ManagerExchange>().SetRows();
        Tables.Get<ShopCardpack>().SetRows();

        Game.OpenShop(ShopTab.Cardpack);
        Assert.Empty(Game.All<ShopComponentCardPack>());
        Game.DismissPopups();
        Game.OpenExchange();
        Assert.Empty(Game.All<ReviseItemCardExchange>());
    }

    [Fact]
    public void AnArrivalWithNothingToHandOverLeavesByItself()
    {
        Start();
        // Nothing was begun, so there is no result to show and the popup has to close without a
        // click.
        var arrival = Game.Open<PopupManagerExchangeGet>(popup => popup.Set());
        Game.WaitUntil(() => !arrival.Active);
        Assert.Null(Sys.UI.GetOpenPopupLastUI());
    }

    [Fact]
    public void TheOnePagePopupPushesListsAndReceives()
    {
        StartExchange(spares: 12);
        var popup = Game.Open<PopupManagerExchange>(view => view.Set());
        var panel = popup.SelectCardExChange;
        Game.Click(popup.Tiles.First(tile => tile.ExchangeCardidx == AnyRare));
        Game.Click(popup.AutoSelect_btn);
        // Raising the count to 2 empties the selection, hence 0/60. The count then goes to 3 and
        // back to 2, and a second auto select is needed before the push.
        Game.Click(popup.InCreaseCard_btn);
        Assert.Equal("0/60", panel.points.Label.Text);
        Game.Click(popup.InCreaseCard_btn);
        Game.Click(popup.ReductuionCard_btn);
        Game.Click(popup.AutoSelect_btn);
        Game.Click(popup.Push_btn);
        Assert.Equal([$"{AnyRare} 2"], Sent("m_card_exchange", "idx", "count"));

        Game.Click(popup.MultiSearch_btn);
        Assert.Equal(2, Game.WaitForView<PopupMultipleCheck>().Layout.Shown.Count());
        Game.Dismiss<PopupMultipleCheck>();
        Pass(WaitSeconds);
        Game.Click(popup.ArriveNormal_btn);
        Game.CollectReward();

        // Of the two Rare cards received, the first is the manager, which leaves one spare.
        Assert.Equal((1, ExchangePopup.ExchangeStatus.NONE), (Spares(Rare), popup.CurrentStatus));
    }

    [Fact]
    public void TheFreeMileageOfferRestsAfterItsAd()
    {
        StartExchange(spares: 0);
        Pass(0);
        var popup = Game.Open<PopupManagerExchange>(view => view.Set());
        // The ad offer has order 0 and therefore comes first among the tiles.
        var tile = popup.Tiles.First();
        Game.Click(tile);
        Game.Click(popup.Milage_btn);
        Game.SkipAd();
        Game.Click(popup.Milage_btn);
        Game.WatchAd();
        // Exactly one ad's mileage is held, so the skipped ad gave nothing. The tile stays dimmed
        // until the wait below has passed.
        Assert.Equal((FreeMileage, true), (Sys.Data.ItemCount(Mileage), tile.AdDim.Active));

        Pass(WaitSeconds);
        Assert.True(tile.Interactable);
    }

    /// <summary>
    /// Cards beyond the manager's own; the manager has to be owned already.
    /// </summary>
    private static int Spares(int manager) => Roster.Owned(manager)!.ManagerCount;

    /// <summary>
    /// Fills a basket without any popup. Reset must come first, as it sets the offer and the points
    /// that auto select aims at.
    /// </summary>
    private static ExchangeBasket BasketFor(int offerIdx)
    {
        var basket = new ExchangeBasket();
        basket.Reset(Tables.Get<ManagerExchange>()[offerIdx], NeedPoint);
        basket.FullClickAutoSelect();
        return basket;
    }

    private void StartExchange(int spares, int mileagePoint = 1)
    {
        Start();
        // One card more than asked for, because the first becomes the manager and cannot be spent.
        Give(Common, spares + 1);
        // The shipped row is copied before SetRows below replaces the table, so fields not named
        // here keep shipped values.
        var buttons = Tables.Get<ManagerExchange>()[Buttons] with
        {
            order = 1,
            value = ButtonsEach,
            need_point = NeedPoint,
            time = WaitSeconds,
        };
        var anyRare = buttons with { idx = AnyRare, exchange_type = 2, grade = 2, card_type = ExchangeBasket.AllCardPropertyidx };
        // NobodyFits asks for type 3 at grade 2, while the cast's only manager of type 3 has grade
        // 3.
        Tables.Get<ManagerExchange>().SetRows(
            buttons, anyRare, anyRare with { idx = NobodyFits, card_type = 3 },
            buttons with { idx = ExchangeSysytem.AdIdx, order = 0 });
        RulesBench.SetConstants(
            ("mileage_card_point", mileagePoint), ("manager_exchange_ads_time", WaitSeconds),
            ("manager_exchange_ads_reward_value", FreeMileage));
        // Runs last so that the exchange starts out from the rows and constants set above.
        Sys.Exchange.Init();
    }

    private void Relaunch(TimeSpan away)
    {
        Game.Restart(away).WaitForStage();
        // Time away may bring up the offline reward, but a short absence need not; it is awaited
        // briefly and taken before the offers are declined.
        if (Game.TryWaitUntil(() => Sys.UI.GetOpenUI<PopupOfflineReward>() is not null, atMost: 1))
            Game.TakeOfflineReward();
        Game.DeclineOffers();
    }
}

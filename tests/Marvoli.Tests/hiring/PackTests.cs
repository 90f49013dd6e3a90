/*
 * Plays card packs through a driven game, from the weighted draw up to buying, revealing and
 * doubling a pack. A test starts the game, swaps in table rows or opens PopupGacha directly, then
 * clicks as a player would and reads back cards, gems, tickets and sent events. Sys and Tables are
 * static state that the tests and the game share, so the rows have to be in place before a
 * PackDraw is made or a pack's info is opened. StartWithPack and OpenQuestPack set up the two
 * common starting points, and DealOneNewcomer serves the tests of what can be seen on screen.
 */
using SkiaSharp;

namespace Marvoli.Tests;

public sealed class PackTests : HiringTest
{
    /// <summary>
    /// Key is the ticket item that StartWithPack writes into the pack's price_idx, and GemsPerCard
    /// is its gem price, so ten cards cost 100 gems.
    /// </summary>
    private const int Gold = (int)Config.CardType.GoldPack, Key = 50002, GemsPerCard = 10;

    [Theory]
    [InlineData(new[] { 10, 20, 70 }, new[] { 11, 20, 69 })]
    [InlineData(new[] { 800, 100, 100 }, new[] { 801, 100, 99 })]
    [InlineData(new[] { 5, 5, 1 }, new[] { 6, 5, 0 })]
    [InlineData(new[] { 0, 0, 0 }, new[] { 1, 0, 0 })]
    public void TheFirstWeightWinsOneRollMoreAndTheLastOneFewer(int[] weights, int[] wins)
    {
        // Trying every roll from 0 to the sum less one makes the counts exact instead of
        // statistical: weights 10, 20, 70 give 100 rolls, won 11, 20 and 69 times. Weights that
        // are all zero would give no roll, so Math.Max keeps one, and the first position must win
        // it.
        var winners = Enumerable.Range(0, Math.Max(1, weights.Sum())).Select(roll => WeightedDraw.Winner(weights, roll)).ToList();
        Assert.Equal(wins, weights.Select((_, position) => winners.Count(winner => winner == position)));
    }

    [Theory]
    [InlineData(CardOpenType.AllFacility, 1, 0, new[] { Common, Stranger })]
    [InlineData(CardOpenType.UserFacility, 1, 0, new[] { Common })]
    [InlineData(CardOpenType.AllFacility, 2, 0, new[] { Rare })]
    [InlineData(CardOpenType.AllFacility, 3, 3, new[] { UniqueTrader })]
    [InlineData(CardOpenType.UserFacility, 1, 2, new int[0])]
    [InlineData(CardOpenType.AllFacility, 2, 4, new int[0])]
    public void ADrawGivesOnlyManagersWhoFitItsGradeTypeModeAndStage(CardOpenType mode, int grade, int type, int[] possible)
    {
        StartWithPack(grade, type);
        // Sixty cards give each fitting manager many chances to turn up. Distinct and Order reduce
        // them to a sorted set, so the expected ids must be listed in ascending order. An empty
        // array means that Choose deals nothing when nobody fits.
        Assert.Equal(possible, new PackDraw(mode, Gold, 60).Choose().Select(card => card.manager_idx).Distinct().Order());
    }

    [Theory]
    [InlineData(3, 3, UniqueTrader)]
    [InlineData(3, 2, Rare)]
    [InlineData(PackDraw.NoGuarantee, 0, Rare)]
    public void TheGuaranteeReplacesTheFirstCardIfAnyoneMeetsIt(int grade, int type, int first)
    {
        // The table holds grade 2 alone, so an ordinary draw can yield nothing but Rare.
        // UniqueTrader in the first place must therefore come from the guarantee, and when no one
        // has the guaranteed grade and type, as with 3 and 2, the ordinary card stays.
        StartWithPack(grade: 2);
        var draw = new PackDraw(CardOpenType.AllFacility, Gold, 3) { Guarantee_grade = grade, Gurantee_type = type };
        Assert.Equal([first, Rare, Rare], draw.Choose().Select(card => card.manager_idx));
    }

    [Fact]
    public void CardsAreGrantedBeforeTheRevealAndEachNewcomerIsIntroducedOnce()
    {
        Start();
        Give(Common, 1);
        var pack = Game.Open<PopupGacha>(popup => popup.Set(
            PopupGacha.OpenType.Exchange, 2, Rare, 5, CardOpenType.SelectCards, false,
                selectcards: [Rare, Common, 0, Rare, Unique]));
        // One Common was held before and four of the five selected cards are real, as the 0 grants
        // nothing: 1 + 4 = 5. The count is taken before any card is turned, which proves that the
        // grant doesn't wait for the reveal.
        Assert.Equal(5, CardsHeld);

        Game.Click(pack.TurnAll_btn);
        // Rare is in the pack twice but is greeted once, and Common, already owned, is not greeted
        // at all.
        foreach (int newcomer in new[] { Rare, Unique })
        {
            Assert.Equal(newcomer, Game.WaitForView<PopupNewManager>().Manager_idx);
            Game.GreetNewManager();
        }

        Game.Click(pack.ClicktoContinue);
        // The results merge duplicates and keep the order of first appearance, so the second Rare
        // adds no cell.
        Assert.Equal([Rare, Common, Unique], pack.CardResultparentTr.Shown.Select(cell => cell.managerIdx));
        Assert.False(pack.AdReward_btn.Active);
    }

    [Fact]
    public void NothingShowsThroughBehindATurningCardOrANewcomer()
    {
        var pack = DealOneNewcomer();
        Assert.False(GameDriver.IsSeen(pack.packSkeleton["body"]));

        Game.Click(pack.Cards.Single().btn);
        Game.WaitForView<PopupNewManager>();
        // Active and seen are different things here: the continue button is already switched on,
        // but the newcomer's view hides it until the greeting is over.
        Assert.Equal((true, false), (pack.ClicktoContinue.Active, GameDriver.IsSeen(pack.ClicktoContinue)));
        Assert.False(GameDriver.IsSeen(pack.Cards.Single()));

        Game.GreetNewManager();
        Assert.True(GameDriver.IsSeen(pack.ClicktoContinue));
        Assert.True(GameDriver.IsSeen(pack.Cards.Single()));
    }

    [Fact]
    public void ANewcomersCardTurnsInSightAndTheIntroductionSpringsInOverTheDimmedTable()
    {
        var pack = DealOneNewcomer();
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));

        // Every frame from the tap until the introduction has sprung in shows the table, turning and then dimmed.
        Game.Click(pack.Cards.Single().btn);
        int frames = 0;
        // The loop condition also holds while GetUI returns null, so the frames before the
        // introduction exists are checked as well as those of its entrance.
        do
        {
            // One surface serves all frames, so what the last frame left must be wiped before the
            // colours are counted.
            surface.Canvas.Clear(SKColors.Black);
            Game.App.Draw(surface.Canvas, 0.25f);
            Assert.True(CommonestColourShare(surface) < 0.9, $"frame {frames} after the tap is one flat colour");
            Game.Step();
            frames++;
        }
        while (Sys.UI.GetUI<PopupNewManager>() is not { Phase: UIPhase.Shown });
        // Guards against an empty success: an introduction that was fully shown at once would end
        // the loop after a frame or so with no animation watched.
        Assert.True(frames > 20, $"only {frames} frames");
    }

    /// <summary>Opens a pack of one card, face down, of a manager whom the player does not have.</summary>
    private PopupGacha DealOneNewcomer()
    {
        Start();
        var pack = Game.Open<PopupGacha>(popup =>
            popup.Set(PopupGacha.OpenType.Exchange, 3, Rare, 1, CardOpenType.SelectCard, false));
        // The one card of the pack has landed a moment after the burst.
        Game.WaitUntil(() => pack.State == PopupGacha.CardPackState.Open);
        Game.Wait(CardPack.BurstTime + 0.5);
        return pack;
    }

    /// <summary>How much of the picture its most common colour covers.</summary>
    private static double CommonestColourShare(SKSurface surface)
    {
        // Counts the pixels by their packed colour value and divides the largest count by the
        // total. The cast to double comes before the division, which would otherwise be cut down
        // to 0 or 1. Image and bitmap are disposed on each call because the caller asks once per
        // frame.
        using var image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        var counts = new Dictionary<uint, int>();
        foreach (var pixel in bitmap.Pixels)
            counts[(uint)pixel] = counts.GetValueOrDefault((uint)pixel) + 1;
        return (double)counts.Values.Max() / bitmap.Pixels.Length;
    }

    [Fact]
    public void ARevealLeftByEscapeLeavesNothingBehindForTheNext()
    {
        Start();
        // Owning Common beforehand keeps a newcomer's introduction from interrupting the reveal.
        Give(Common, 1);
        var pack = Game.Open<PopupGacha>(popup =>
            popup.Set(PopupGacha.OpenType.Exchange, 3, Common, 1, CardOpenType.SelectCard, false));
        Game.Click(pack.Cards.Single().btn);
        Game.WaitUntil(() => pack.ClicktoContinue.Active);
        Game.Escape();

        OpenQuestPack(Common, 2);
        // This reads the popup of the first reveal once the second pack is open, so a continue
        // button still active from the abandoned reveal would show up here.
        Assert.False(pack.ClicktoContinue.Active);
        Assert.True(Game.SitThroughReveal().AdReward_btn.Active);
    }

    /// <summary>
    /// Manager 404 yields no card from a pack of 3, while twelve cards of Common are granted in
    /// full. Both packs are collected without sitting through a reveal.
    /// </summary>
    [Theory]
    [InlineData(404, 3, 0)]
    [InlineData(Common, 12, 12)]
    public void APackThatNoTableCanHoldGoesStraightToItsResults(int manager, int cards, int granted)
    {
        Start();
        OpenQuestPack(manager, cards);
        Game.CollectPack();
        Assert.Equal(granted, CardsHeld);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AQuestPackCanBeDoubledOnce(bool isVip)
    {
        Start();
        Sys.Shop.VIP = isVip;
        OpenQuestPack(Common, 3);
        var pack = Game.SitThroughReveal();
        Assert.Equal(!isVip, pack.BaseReward_btn.Active);

        // A VIP doubles the pack with one click. Other players first skip the ad, which must add
        // nothing to the 3 cards and leave the button usable, and then watch it.
        Game.Click(isVip ? pack.VipReward_btn : pack.AdReward_btn);
        if (!isVip)
        {
            Game.SkipAd();
            Assert.Equal(3, CardsHeld);
            Game.Click(pack.AdReward_btn);
            Game.WatchAd();
        }

        Game.SitThroughReveal();
        // 3 + 3 = 6 cards. With both doubling buttons gone and the base button left, the pack
        // can't be doubled a second time.
        Assert.Equal((6, true, false, false),
            (CardsHeld, pack.BaseReward_btn.Active, pack.AdReward_btn.Active, pack.VipReward_btn.Active));
    }

    /// <summary>
    /// Tickets and gems are not mixed: 9 tickets don't cover ten cards, so 100 gems are paid and
    /// all 9 stay, while 12 tickets pay for ten and leave 2.
    /// </summary>
    [Theory]
    [InlineData(0, false, "10", 990, 0)]
    [InlineData(1, false, "1/1", 1000, 0)]
    [InlineData(9, true, "100", 900, 9)]
    [InlineData(12, true, "12/10", 1000, 2)]
    public void APackTakesTicketsWhenThereAreEnoughAndGemsOtherwise(int keys, bool ten, string price, int gemsLeft, int keysLeft)
    {
        StartWithPack(grade: 1, gems: 1000);
        var info = Game.OpenPackInfo(Gold);
        // The tickets arrive while the info popup is already open, so its price label has to
        // follow the new count.
        if (keys > 0)
            Sys.User.SetReward(Config.RewardType.Item, Key, keys);
        var button = ten ? info.TenBtn : info.OneBtn;
        Assert.Equal(price, button.Label.Text);

        // A double click must still buy once; a second purchase would show in the gems, the
        // tickets and the card count below.
        Game.DoubleClick(button);
        Game.CollectPack();

        Assert.Equal((gemsLeft, keysLeft, ten ? 10 : 1), (Cash, Sys.Data.ItemCount(Key), CardsHeld));
        // The pack's own table holds grade 1 alone, so UniqueTrader can come only from the
        // guarantee, which applies to ten cards and not to one.
        Assert.Equal(ten, Roster.IsOwned(UniqueTrader));
        // The usecurrency field is 1 when tickets paid and 0 when gems did, and a gem event is
        // sent only in the second case.
        Assert.Equal([$"{Gold} {(gemsLeft == 1000 ? 1 : 0)} {CardsHeld}"],
            Sent("m_open_cardpack", "idx", "usecurrency", "opencount"));
        Assert.Equal(gemsLeft == 1000 ? [] : [$"1 {1000 - gemsLeft}"], Sent("m_use_gem", "idx", "amount"));
    }

    [Fact]
    public void BuyingAgainRepeatsThePurchaseUntilTheGemsRunOut()
    {
        StartWithPack(grade: 2, gems: 250);
        var info = Game.OpenPackInfo(Gold);
        Game.Click(info.TenBtn);
        var pack = Game.SitThroughReveal();
        Assert.Equal("100", pack.ShopRetry.Label.Text);

        Game.Click(pack.ShopRetry);
        // This is the third attempt: 250 gems fall to 150 and then 50, which is short of 100, so
        // the click brings up the popup for too few gems.
        Game.Click(Game.SitThroughReveal().ShopRetry);
        Game.Dismiss<PopupInsufficient>();

        Assert.Equal((50, 20, false, false), (Cash, CardsHeld, pack.IsOpen, info.IsOpen));
    }

    [Fact]
    public void TheResultsComeUpDeafToTheRestOfADoubleClick()
    {
        StartWithPack(grade: 2, gems: 250);
        Game.Click(Game.OpenPackInfo(Gold).TenBtn);
        var pack = Game.WaitForView<PopupGacha>();
        Game.Click(pack.Skip_btn);
        Game.Wait(0.15);

        // The click goes to the place on the screen 0.15 seconds after the skip, as the second
        // half of a double click would. If the retry button took it, 50 gems and 20 cards would be
        // left instead of 150 and 10.
        Game.ClickAt(pack.ShopRetry.WorldRect.Center);

        Assert.Equal((150, 10), (Cash, CardsHeld));
    }

    [Fact]
    public void NoSaveFallsBetweenPaymentAndGrant()
    {
        StartWithPack(grade: 1, gems: 100);
        var info = Game.OpenPackInfo(Gold);
        info.OnClickTen();
        Assert.False(info.OneBtn.Interactable || info.TenBtn.Interactable);
        // Gems plus the value of the cards must stay 100 on each frame: either 100 gems and no
        // card, or no gems and ten cards at 10. A frame in between would let a save keep the
        // payment without the cards.
        for (int frame = 0; frame < 5; frame++, Game.Step())
            Assert.Equal(100, Cash + CardsHeld * GemsPerCard);
        Assert.Equal(0, Cash);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFreePackWaitsOutItsCoolDown(bool isVip)
    {
        Start(shippedCast: true);
        Sys.Shop.VIP = isVip;

        Assert.True(Game.TryOpenFreePack());
        var offer = Game.FindPackOffer(pack => pack.IsFree());
        var button = isVip ? offer.Vip : offer.AD;
        // During the cool-down the button stays on display but can't be pressed.
        Assert.Equal((1, true, false), (CardsHeld, button.Active, button.Interactable));

        Pass(Sys.Shop.free_cardpack_cooltime + 1);
        Assert.True(button.Interactable);
    }

    [Fact]
    public void AnAdClosedEarlyNeitherOpensTheFreePackNorUsesItUp()
    {
        Start();
        var offer = Game.FindPackOffer(pack => pack.IsFree());
        Game.Click(offer.AD);
        Game.SkipAd();
        Pass(0);

        Assert.Equal((0, true), (CardsHeld, offer.AD.Interactable));
    }

    [Theory]
    [InlineData(Exit.Button, false)]
    [InlineData(Exit.Escape, false)]
    [InlineData(Exit.Minimise, true)]
    [InlineData(Exit.CloseWindow, false)]
    [InlineData(Exit.Crash, false)]
    public void LeavingTheFreePacksAdGivesThePackOrSpendsNothing(Exit exit, bool packGiven)
    {
        Start(shippedCast: true);
        var offer = Game.FindPackOffer(pack => pack.IsFree());
        Game.Click(offer.AD);

        Game.Leave(exit, Game.WaitFor<HouseAdCard>().CloseBtn);
        // The toast is looked for before the wait below, since it may be gone by the time the ad
        // has run its length.
        bool told = Game.Find<PopupToastmessage>() is not null;
        Game.Wait(HouseAdCard.Seconds);

        // A remaining time below zero means that the free pack is ready, so zero still counts as
        // cooling down.
        bool coolingDown = Sys.Data.ShopData.ADRemainTimeProperty.Value >= 0;
        Assert.Equal((packGiven, packGiven), (CardsHeld == 1, coolingDown));
        Assert.Equal(exit is Exit.Button or Exit.Escape, told);
    }

    [Fact]
    public void TheOddsAreRoundedDownAndQuestPacksAreNotForSale()
    {
        StartWithPack(grade: 1);
        var gold = Tables.Get<ShopCardpack>()[Gold];
        Tables.Get<ShopCardpack>().SetRows(gold, gold with { idx = 1, resource_prefeb = CardPack.QuestSkin });
        // Ratios 1 and 2 out of 3 are 33.3 and 66.7 percent. Rounding to the nearest would show
        // 67, so the expected 66 proves rounding down, and the rates needn't add up to 100.
        Tables.Get<RandomCard>().SetRows(Entry(grade: 1, ratio: 1), Entry(grade: 2, ratio: 2));

        var odds = Game.OpenPackInfo(Gold).Odds;

        Assert.Equal("Normal 33% Rare 66% Unique 0%",
            $"{odds.textNormalRate.Text} {odds.textRareRate.Text} {odds.textUniqueRate.Text}");
        Assert.Single(Game.All<ShopComponentCardPack>());
    }

    private static RandomCardData Entry(int grade, int type = 0, int ratio = 1000) =>
        new() { random_idx = Gold, order = grade, grade = grade, manage_type = type, ratio = ratio };

    /// <summary>
    /// Leaves one pack on sale and one entry to draw from, so results can be predicted. The
    /// guarantee of grade 3 and type 3 points at UniqueTrader, whom the entry for grade 1 or 2
    /// can't yield.
    /// </summary>
    private void StartWithPack(int grade, int type = 0, int gems = 0)
    {
        Start(gems);
        Tables.Get<RandomCard>().SetRows(Entry(grade, type));
        Tables.Get<ShopCardpack>().SetRows(Tables.Get<ShopCardpack>()[Gold] with
        {
            price_idx = Key,
            gem_price = GemsPerCard,
            guarantee_grade = 3,
            guarantee_manager_type = 3,
        });
    }

    /// <summary>
    /// Opens the popup directly, without a purchase. A quest pack ends with an offer to double it,
    /// which the exchange pack above doesn't have.
    /// </summary>
    private void OpenQuestPack(int manager, int cards) =>
        Game.Open<PopupGacha>(popup => popup.Set(PopupGacha.OpenType.Quest, 3, manager, cards, CardOpenType.SelectCard, true));
}

/*
 * Checks the flying bubble that offers a reward for an ad or for gems. StartWithWeights sets the
 * weights of the reward kinds, the waiting time and the price, and CatchBubble lets that time
 * pass, clicks the bubble and returns its popup. A test that needs a certain reward gives weight
 * to that kind alone, which makes the roll certain.
 */
namespace Marvoli.Tests;

public sealed class BubbleTests : ShopTest
{
    private const int Wait = 100;
    private const int Price = 7;
    private const int SilverTicket = (int)Config.ItemType.SilverTicket;

    [Fact]
    public void AKindWithoutWeightIsNeverRolled()
    {
        StartWithWeights(silver: 5, gold: 5);
        var rolls = Enumerable.Range(0, 400).Select(_ =>
        {
            Sys.FlyAds.ResetCoolTime(true);
            return Sys.FlyAds.rewardIdx;
        }).CountBy(idx => idx).ToDictionary();

        Assert.Equal([SilverTicket, (int)Config.ItemType.GoldTicket], rolls.Keys.Order());
        // Equal weights put the expectation at 200 of 400; the range leaves 40 either way for
        // chance.
        Assert.InRange(rolls[SilverTicket], 160, 240);
    }

    [Fact]
    public void TheAdPaysOnlyWhenWatchedAndTakesTheBubbleAway()
    {
        StartWithWeights(coin: 1);
        var popup = CatchBubble();
        Game.Click(popup.AdsBtn);
        Game.SkipAd();
        // A skipped ad pays nothing but leaves the offer open, so the same button can be tried
        // again.
        Assert.Equal((true, 0), (popup.IsOpen, (int)Sys.Data.Money.Value));

        Game.Click(popup.AdsBtn);
        Game.WatchAd();
        Game.WaitForRewards();
        Assert.Equal(ProjectUtility.GetOfflineValue(Sys.FlyAds.adfly_reward_coin_value), Sys.Data.Money.Value);
        Assert.Null(Game.Find<FlyAds>());
    }

    [Fact]
    public void GemsBuyDoubleOnceAndAShortageKeepsTheOfferOpen()
    {
        StartWithWeights(silver: 1);
        var popup = CatchBubble();
        Game.Click(popup.CashBtn);
        Game.WaitForView<PopupInsufficient>();
        Game.Escape();

        Sys.User.Cash.Value = 3 * Price;
        Game.DoubleClick(popup.CashBtn);
        Game.Wait(3);
        // One purchase takes 7 of the 21 gems and gives 2 * 3 tickets; a second from the same
        // double click would leave 7 gems and 12 tickets.
        Assert.Equal((2 * Price, 2 * 3), (GemsHeld, Sys.Data.ItemCount(SilverTicket)));
    }

    [Fact]
    public void CoinsBoughtWithGemsReachEverySaveThatThePaymentReaches()
    {
        StartWithWeights(coin: 1);
        Sys.User.Cash.Value = Price;
        var popup = CatchBubble();
        var bought = popup.rewardCnt * 2;
        Game.Click(popup.CashBtn);
        // Saves straight after the click, without waiting for the reward display, then kills the
        // game. If the coins were added later than the payment, this save would hold the loss
        // without the gain.
        Sys.User.Save(true);

        Game.Kill();
        Game.Start();

        Assert.Equal((0, bought), (GemsHeld, Sys.Data.Money.Value));
    }

    [Fact]
    public void ABubbleThatDivesLeavesByTheBottomOfTheScreen()
    {
        StartWithWeights(coin: 1);
        Skip(Wait);
        var bubble = Game.WaitFor<FlyAds>();

        bubble.MiddleMove();
        bubble.UpdateScale(1, 3, seconds: 1);
        Game.WaitUntil(() => !bubble.Active, atMost: 3);

        Assert.Equal((true, 3), (bubble.WorldPosition.Y < 0, bubble.Scale.X));
    }

    [Fact]
    public void ABubbleThatIsTurnedDownFliesOnAndTheNextWaitsForItsEnd()
    {
        StartWithWeights(coin: 1);
        CatchBubble();
        var bubble = Game.WaitFor<FlyAds>();
        var stopped = bubble.Position;
        Game.Wait(2);
        // The bubble stands still while its popup is open.
        Assert.Equal(stopped, bubble.Position);

        Game.Escape();
        Game.WaitUntil(() => !bubble.Active, atMost: 60);
        // The wait starts over when the bubble has gone: after 97 of the 100 none may be there
        // yet.
        Skip(Wait - 3);
        Assert.False(bubble.Active);
        Skip(2);
        Assert.True(bubble.Active);
    }

    [Fact]
    public void NoBubbleComesBeforeItsStage()
    {
        Game.StartOnStage(2);
        // Ten waiting times pass, so it is the stage and not the countdown that holds the bubble
        // back.
        Skip(10 * Sys.FlyAds.adfly_showup_time);
        Assert.Null(Game.Find<FlyAds>());
    }

    private void StartWithWeights(int coin = 0, int silver = 0, int gold = 0)
    {
        Start();
        RulesBench.SetConstants(
            ("adfly_reward_coin_ratio", coin), ("adfly_reward_button_ratio", 0), ("adfly_reward_silverkey_ratio", silver),
            ("adfly_reward_goldkey_ratio", gold), ("adfly_reward_silverkey_value", 3),
            ("adfly_showup_time", Wait), ("adfly_gem_price", Price));
        // Init comes after the constants, so that the system is set up with them and not with the
        // values from the start.
        Sys.FlyAds.Init();
    }

    private PopupAdsCurrency CatchBubble()
    {
        Skip(Wait);
        Game.Click(Game.WaitFor<FlyAds>().ClickBtn);
        return Game.WaitForView<PopupAdsCurrency>();
    }
}

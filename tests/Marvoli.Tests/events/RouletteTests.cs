/*
 * Plays the event's roulette through the interface, from earning coins with the machine to
 * spinning, multiplying the prize and upgrading. Tests begin with a known number of coins through
 * StartWithCoins and compare balances with the small tables of EventTest. Only the weighted draw
 * is tested on bare rules, with FixedDraw in place of chance. Several tests leave a spin or an
 * offline reward halfway, because the prize must survive that without being paid twice.
 */
namespace Marvoli.Tests;

public sealed class RouletteTests : EventTest
{
    public enum Exit { Take, Escape, EventEnd, CloseWindow, Crash, HideTwice }

    [Fact]
    public void SpinsGetDearerUntilTheMachineIsUpgraded()
    {
        // The coins cover exactly four spins. Each price is the last one times 1.5, rounded down:
        // 225 gives 337, and 337 gives 505.
        StartWithCoins(100 + 150 + 225 + 337);
        List<int> prices = [];
        // The body runs before the spin in the loop header, so it notes the price about to be
        // paid.
        for (; Roulette.CanSpin; game.SpinAndTake())
            prices.Add((int)Roulette.Price);

        Assert.Equal([100, 150, 225, 337], prices);
        // The fifth price comes from the rounded 337, since 100 * 1.5^4 without rounding between
        // steps would give 506.
        Assert.Equal("0/505", game.RouletteMachine.coinUI!.emptyBtn.Label.Text);
        Assert.False(game.OpenRoulette().runRouletteBtn.Interactable);

        game.DismissPopups();
        Upgrade();
        // Level 2 starts from its own first price of 400 and does not carry on from 505.
        Assert.Equal("0/400", game.RouletteMachine.coinUI.emptyBtn.Label.Text);
    }

    /// <summary>
    /// Weights 10, 0 and 30 add up to 40: draws 1 to 10 take order 1, draws 11 to 40 take order 3,
    /// and the zero weight is passed over. Without any weight, or without rows, the answer is order
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 10, 0, 30)]
    [InlineData(10, 1, 10, 0, 30)]
    [InlineData(11, 3, 10, 0, 30)]
    [InlineData(40, 3, 10, 0, 30)]
    [InlineData(1, 0, 0, 0)]
    [InlineData(1, 0)]
    public void AWheelIsDrawnByWeight(int draw, int order, params int[] ratios)
    {
        using var bench = new RulesBench();
        var wheels = Tables.Get<EventGachaRandom>();
        wheels.SetRows(ratios.Select((ratio, place) => new EventGachaRandomData { idx = 7, order = place + 1, ratio = ratio }));
        Rng.Game.Use(new FixedDraw(draw));
        Assert.Equal(order, wheels.GetRandomReward(7));
    }

    [Theory]
    [InlineData(Exit.Take, false)]
    [InlineData(Exit.Escape, false)]
    [InlineData(Exit.EventEnd, false)]
    [InlineData(Exit.CloseWindow, false)]
    [InlineData(Exit.Crash, false)]
    [InlineData(Exit.Crash, true)]
    [InlineData(Exit.Escape, true)]
    [InlineData(Exit.EventEnd, true)]
    [InlineData(Exit.CloseWindow, true)]
    [InlineData(Exit.HideTwice, true)]
    public void ASpinPaysExactlyOnceHoweverItIsLeft(Exit exit, bool challenged)
    {
        StartWithCoins(1000);
        var result = game.Spin();
        if (challenged)
            game.Challenge(result);

        // Exit.Escape has no case, because DismissPopups after the switch is what leaves the
        // result.
        switch (exit)
        {
            case Exit.Take:
                game.DoubleClick(result.getNormalBtn);
                break;
            case Exit.EventEnd:
                RunOutTheClock();
                game.Click(game.WaitForView<PopupEventEnd>().homeBtn);
                game.WaitForStage();
                break;
            case Exit.CloseWindow:
                game.Restart();
                break;
            case Exit.Crash:
                // The save is written while the result is still open, and the game runs on for six
                // seconds before it is killed. The prize may neither be lost nor come twice at the
                // next start.
                Sys.User.Save(false);
                game.Wait(6);
                game.Kill();
                game.Start();
                break;
            case Exit.HideTwice:
                result.Hide();
                result.Hide();
                break;
        }

        game.DismissPopups();
        game.WaitForRewards();
        // A challenged spin pays 50 * 3 = 150, a plain one 50.
        Assert.Equal(challenged ? Prize * Multiplier : Prize, Sys.User.eventData.Material.Value);
        Assert.Equal(1000 - FirstSpinPrice, HeldEvent.Progress.RouletteData!.RouletteCoin.Value);
    }

    [Fact]
    public void ASecondClickWhileTheResultLoadsDoesNotSpin()
    {
        StartWithCoins(1000);
        var button = game.OpenRoulette().runRouletteBtn;
        // Two clicks fall in the same frame and a third comes one step later, while the result may
        // still be loading. One spin for 100 coins must remain, which leaves 900.
        button.Click();
        button.Click();
        game.Step();
        button.Click();
        game.Wait(1);
        Assert.Equal((1, 900), (Roulette.Record.RunCount, (int)Coins));
    }

    [Fact]
    public void ASkippedAdGivesTheChoiceBackAndAVipNeedsNone()
    {
        StartWithCoins(1000);
        var result = game.Spin();
        game.Click(result.adsBtn);
        // A skipped ad pays nothing and leaves the result open, so the normal button can still
        // take the plain prize.
        game.SkipAd();
        game.Click(result.getNormalBtn);
        game.WaitUntil(() => !result.Active);

        Sys.Shop.VIP = true;
        game.Challenge(game.Spin());
        game.DismissPopups();
        game.WaitForRewards();
        // The plain 50 and the VIP's 150 make 200.
        Assert.Equal(Prize + Prize * Multiplier, Sys.Data.Material.Value);
        Assert.Single(Logged("m_event_gacha_ads"));
    }

    [Fact]
    public void AMultipliedCardIsGrantedOnceAndANewManagerIsIntroduced()
    {
        StartWithCoins(1000);
        // The wheel that holds the manager card belongs to level 2, so the machine is upgraded
        // before the spin.
        Upgrade();
        var result = game.Spin();
        game.Challenge(result);
        game.Click(result.collectBtn);
        game.CollectReward();
        game.GreetNewManager();
        game.DismissPopups();
        // Three cards are granted. One makes the manager known, and the other two are counted.
        Assert.Equal(Multiplier - 1, Sys.Data.FindManager(RouletteManager)!.ManagerCount);
    }

    [Fact]
    public void TheMachinePaysOncePerTapAndEveryCycleDuringFever()
    {
        StartWithCoins(0);
        var machine = game.RouletteMachine;
        game.Tap(machine.Spot);
        // Time for three cycles passes, yet the single tap pays for one, and the machine then
        // waits for the next tap.
        game.Wait(CycleSeconds * 3);
        Assert.Equal((CoinsPerCycle, true), ((int)Coins, machine.Spot.Waiting));

        Sys.Fever.FeverTime.Value = true;
        Assert.False(machine.Spot.Waiting);
        // Fever ends at once, but the cycle it started still runs to its end and pays: 7 + 7 = 14.
        Sys.Fever.FeverTime.Value = false;
        game.Wait(CycleSeconds * 3);
        Assert.Equal((CoinsPerCycle * 2, true), ((int)Coins, machine.Spot.Waiting));
    }

    [Fact]
    public void AManagerRunsTheMachineUntilAnUpgradeAsksForMoreAndThePlayerIsWarned()
    {
        var machine = StartWithAutomatedMachine();
        Assert.True(machine.Auto && machine.ObjectValue > CoinsPerCycle);
        var before = Coins;
        // The extra 0.2 seconds let the second cycle finish, and are far too short for a third.
        game.Wait(CycleSeconds * 2 + 0.2);
        Assert.Equal(before + machine.ObjectValue * 2, Coins);

        Upgrade();
        var warning = game.WaitForView<PopupManagerAutomation>();
        // The tap on upgrade only brings up the warning. The level rises, and automation stops,
        // once the player confirms.
        Assert.Equal(1, machine.Level);
        game.Click(warning.OkBtn);
        Assert.Equal((2, false), (machine.Level, machine.Auto));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAutomatedMachineEarnsOfflineEvenIfTheWindowClosesOnTheFirstPopup(bool closeWindow)
    {
        var perCycle = StartWithAutomatedMachine().ObjectValue;
        // Waiting for the first payment means that time away begins right after a finished cycle.
        game.WaitUntil(() => Coins > 0);
        var before = Coins;
        // 401 seconds hold 100 cycles of 4 seconds, and the spare second is too short for another.
        game.Minimise(TimeSpan.FromSeconds(CycleSeconds * 100 + 1));
        var offer = game.WaitForView<PopupOfflineReward>();
        if (closeWindow)
        {
            game.Restart();
        }
        else
        {
            game.Click(offer.GetReward_btn);
            game.WaitForView<PopupEventOfflineReward>();
        }

        Assert.Equal(before + perCycle * 100, HeldEvent.Progress.RouletteData!.RouletteCoin.Value);
    }

    private void StartWithCoins(int coins) =>
        game.StartInEvent(arrange: user => user.SetReward(Config.CurrencyID.GachaCoin, coins)).DismissPopups();

    private InGameFacilityRoulette StartWithAutomatedMachine()
    {
        StartWithCoins(0);
        Sys.User.SetReward(Config.RewardType.Manager, RouletteManager, 1);
        game.PlaceBestTeam(Config.RouletteIdx);
        return game.RouletteMachine;
    }

    private void Upgrade()
    {
        // Grants the cost of the current level, so Roulette.Row must be read before the tap
        // changes it. The tap is not waited on, which lets a caller meet the automation warning.
        Sys.User.SetReward(Config.CurrencyID.Money, Roulette.Row.upgrade_cost);
        game.Tap(game.RouletteMachine.facilityUI!.UpgradeBtn);
    }

    private sealed class FixedDraw(int draw) : Random
    {
        /// <summary>
        /// The bounds are ignored, so the test itself must pick a draw that fits the weights.
        /// </summary>
        public override int Next(int minValue, int maxValue) => draw;
    }
}

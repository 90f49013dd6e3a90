/*
 * Works the upgrade card of a machine: what a tap or a held button buys, how the value and cycle
 * time are shown, and when a purchase is refused or needs consent. UpgradeCounter is the part
 * beneath the button: Quote names the next purchase and Buy carries it out if it still holds. On
 * the small line the early levels cost 100 each and level 5 is a grade, whose show delays the new
 * value. Two tests swap in event tables to reach the automation warning.
 */
namespace Marvoli.Tests;

public sealed class FacilityWidgetTests : SmallLine
{
    [Theory]
    [InlineData(false, 99, 1, 99)]
    [InlineData(false, 100, 2, 0)]
    [InlineData(false, 900, 2, 800)]
    [InlineData(true, 200, 2, 100)] // buy-max never spends the last coin on a further level
    [InlineData(true, 201, 3, 1)]
    [InlineData(true, 900, 5, 500)] // and stops at the grade
    public void ATapBuysWhatTheModeAndTheMoneyAllow(bool buyMax, int money, int level, int left)
    {
        // In single mode 900 coins buy one level and leave 800. In max mode the same sum buys
        // four, up to level 5, and leaves 500.
        Sys.InGame.GetInGame<InGameTycoon>()!.MaxMode.Value = buyMax;
        Money = money;

        Game.Tap(Widget(Stuffer).UpgradeBtn);

        Assert.Equal((level, left), (Record(Stuffer).Level, (int)Money));
    }

    [Fact]
    public void AHeldButtonStopsAtAGradeWhoseShowThenRevealsTheNewValue()
    {
        var widget = Widget(Stuffer);
        Money = 5000;
        Game.ScrollTo(widget);

        // Pressed and not released, so the button keeps buying until the grade stops it. There is
        // money for more, yet the level is still 5 three seconds later.
        Game.App.Input.Press(widget.UpgradeBtn.ScreenPosition);
        Game.WaitUntil(() => Record(Stuffer).Level == 5);
        // The level is already 5 while the card still shows the old value; +20 appears when the
        // show ends.
        Assert.Equal("+10", widget.ValueText.Text);

        Game.Wait(3);
        Assert.Equal((5, "+20"), (Record(Stuffer).Level, widget.ValueText.Text));
    }

    [Fact]
    public void AValueThatChangesDuringTheGradeShowStays()
    {
        Record(Stuffer).IncreaseLevel(5);
        // Arrives while the grade show is running, whose final reveal must not overwrite it with
        // an older value.
        Widget(Stuffer).UpdateValue(77);

        Game.Wait(2);

        Assert.Equal("+77", Widget(Stuffer).ValueText.Text);
    }

    [Fact]
    public void TheTopLevelSellsNothingMore()
    {
        var widget = Widget(Stuffer);
        Record(Stuffer).IncreaseLevel(9);
        Money = 1000;

        Game.Tap(widget.UpgradeBtn);
        // Calls the handler directly, past the disabled button. The tap took the last level for
        // 100, and this must take nothing from the 900 left.
        widget.OnClickUpgrade();

        Assert.Equal((10, 900, "MAX"), (Record(Stuffer).Level, (int)Money, widget.LvText.Text));
        Assert.False(widget.UpgradeBtn.Interactable);
    }

    [Fact]
    public void AQuoteThatWaitedForAnAnswerIsCheckedAgain()
    {
        var counter = UpgradeCounter.For(Stuffer)!;
        // Quoted at level 1 and then kept, as a question to the player would keep it.
        var quote = counter.Quote(1, buyMax: false)!.Value;

        Money = 99;
        Assert.False(counter.Buy(quote));

        Money = 1000;
        Assert.True(counter.Buy(quote));
        // Money is no obstacle now, with 900 left, but the quote was for a level already reached,
        // so it is refused.
        Assert.False(counter.Buy(quote));
        Assert.Equal((2, 900), (Record(Stuffer).Level, (int)Money));
    }

    [Fact]
    public void InAnEventAnUpgradeThatEndsAutomationEndsTheHoldAndWaitsForConsent()
    {
        const int Manager = 1002;
        // The new manager meets the 1 of the first row but not the 5 of the second. The step to
        // level 2 crosses from one row to the other, which would end the automation.
        Tables.Get<EventAuto>().SetRows(
            new EventAutoData { level = 2, auto_manager_lv = [1], auto_manager_count = [1] },
            new EventAutoData { level = 10, auto_manager_lv = [5], auto_manager_count = [1] });
        Tables.Get<EventDate>().SetRows(new EventDateData { idx = 1, stage_idx = Config.EventStageBase + 1 });
        Sys.Events.CurOpenedEventIdx.Value = Sys.Events.CurStartedEventIdx.Value = 1;
        // The tables and the event index are set before the reload, so that the event line loads
        // with them.
        Reload(() => Sys.InGame.ChangeInGameMode(InGameType.Event));
        Sys.User.SetReward((int)Config.RewardType.Manager, Manager, 1);
        Record(Stuffer).EquipManager(0, Manager);
        Money = 1_000_000;
        var button = Widget(Stuffer).UpgradeBtn;

        Game.App.Input.Press(button.ScreenPosition);
        var warning = Game.WaitFor<PopupManagerAutomation>();
        // The warning comes before the purchase, so the level is still 1. The button has let go
        // although the pointer is still down, or the hold would go on buying behind the popup.
        Assert.Equal((1, false), (Record(Stuffer).Level, button.IsPressed));
        Game.App.Input.Release(button.ScreenPosition);
        Game.Wait(0.5);

        Game.Click(warning.OkBtn);
        Assert.Equal((2, false), (Record(Stuffer).Level, Game.Stage.FacilityStart.Auto));
    }

    [Fact]
    public void TheRouletteSellsOneLevelAtATimeAndWarnsEachTimeOneWouldEndItsAutomation()
    {
        const int Manager = 100001;
        Tables.Get<EventGacha>().SetRows(
            new EventGachaData { level = 1, upgrade_cost = 40, auto_manager_lv = [1], auto_manager_count = [1] },
            new EventGachaData { level = 2, auto_manager_lv = [5], auto_manager_count = [1] });
        Sys.User.SetReward((int)Config.RewardType.Manager, Manager, 1);
        var roulette = new RouletteData(new FacilityData(Config.RouletteIdx, opend: true, manager1: Manager), runCnt: 3, 0);
        Sys.Data.EventData.RouletteData = roulette;
        var counter = UpgradeCounter.For(Config.RouletteIdx)!;
        Money = 1000;

        // Asked twice with a look at AutoProperty in between: the question must not change the
        // automation it asks about, or the second warning would be lost.
        Assert.True(counter.LosesAutomationAt(2));
        Assert.True(roulette.facilityData.AutoProperty.Value);
        Assert.True(counter.LosesAutomationAt(2));

        // Max mode and 1000 coins still buy one level, for 40. The purchase also sets the run
        // count from 3 back to 0.
        Assert.True(counter.Buy(counter.Quote(1, buyMax: true)!.Value));
        Assert.Equal((2, 0, 960), (roulette.facilityData.Level, roulette.RunCount, (int)Money));
        // Level 2 is the last row of the table, so there is nothing left to quote.
        Assert.Null(counter.Quote(2, buyMax: true));
    }

    [Fact]
    public void OnlyAChangedCycleTimeIsShownAndOnlyForTwoSeconds()
    {
        var widget = Widget(Stuffer);
        // The first time is only a baseline and is not shown.
        widget.UpdateTime("2.00s");
        Assert.False(widget.TimeRoot.Active);

        widget.UpdateTime("1.90s");
        Game.Wait(1.5);
        // Starts the two seconds again: at 3.0 seconds the text has been up for 1.5 since this
        // change, and at 3.7 it has run out.
        widget.UpdateTime("1.80s");
        Game.Wait(1.5);
        Assert.True(widget.TimeRoot.Active);

        Game.Wait(0.7);
        Assert.False(widget.TimeRoot.Active);
    }

    /// <summary>The button's lip and outline reach a little beyond its box.</summary>
    [Theory]
    [InlineData("5", "1.00s", "0.95s")]
    [InlineData("123456789", "1.00s", "2.48s")]
    [InlineData("123456789012345678", "120.00s", "112.48s")]
    public void AChangedCycleTimeStaysClearOfTheValueAndTheButton(string value, string before, string after)
    {
        const float ButtonRim = 8;
        var widget = Widget(Stuffer);
        widget.UpdateValue(BigInteger.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
        // Sets the baseline, so that the second call counts as a change and brings the text up.
        widget.UpdateTime(before);
        widget.UpdateTime(after);
        Game.Wait(0.5);

        var time = widget.TimeRoot.ScreenRect;
        Assert.False(time.Overlaps(widget.ValueText.ScreenRect));
        Assert.True(time.Right + ButtonRim < widget.UpgradeBtn.ScreenRect.Left, $"{after} ends at {time.Right}");
    }
}

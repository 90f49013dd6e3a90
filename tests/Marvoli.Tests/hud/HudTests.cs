/*
 * Drives the screen controls around the play field: Escape, the coin, the sliding bars, the
 * buy-max switch, locked buttons and the showcase of toys. Tests start the game on a stage that
 * puts a control in the wanted state, click it, and read the toast, the popup or the player's data
 * that results. Whether a control can be used is judged by CanReach or by what the click does, as
 * an active node may still be out of reach. The game's static state belongs to the running game,
 * so bars are looked up again after a new start.
 */
namespace Marvoli.Tests;

public sealed class HudTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EscapeClosesTheNewestThingFirstMenusAndListsAmongThem()
    {
        game.StartOnStage(3, built: true).DeclineOffers();
        game.OpenSettings();
        var menu = game.Find<PopupMenu>()!;

        game.Escape();
        // The first Escape takes the popup that the settings opened and leaves the menu beneath
        // it, which needs a second one.
        Assert.Equal((true, 0), (menu.Active, Sys.UI.GetOpenPopupCount()));
        game.Escape();
        Assert.False(menu.Active);

        var managers = game.Open<PopupManagerInventory>();
        game.Click(managers.dropdown);
        // The open list counts as the newest thing, so this closes the list and leaves its popup
        // standing.
        game.Escape();
        Assert.True(managers.IsOpen);
        game.Escape();
        Assert.False(managers.IsOpen);

        // With nothing left to close, Escape asks whether to leave the game.
        game.Escape();
        Assert.Contains(game.WaitForView<PopupMessage>().GetAll<Label>(), label => label.Text == Localize.Get("str_exit_game_title"));
    }

    [Fact]
    public void TheCoinPaysWhatItShowsAndItsHintGoesAfterTwentyTaps()
    {
        var bar = game.StartOnStage(2).WaitFor<HUDBottom>();
        var before = Sys.Data.Money.Value;
        for (int tap = 0; tap < 20; tap++)
        {
            // Checked before each tap, so the hint must still be there ahead of the twentieth and
            // be gone after it.
            Assert.True(bar.GetTabCoinText().Active);
            game.Click(bar.CoinBtn);
        }

        Assert.False(bar.GetTabCoinText().Active);
        Assert.Equal(before + 20 * ProjectUtility.GetOneClickValue(), Sys.Data.Money.Value);
        Assert.Equal($"+{Utility.CalculateMoneyToString(ProjectUtility.GetOneClickValue())}", bar.GetCoinText.Text);
        Assert.Equal(Utility.CalculateMoneyToString(Sys.Data.Money.Value), game.WaitFor<HUD>().Money_btn.Amount.Text);
    }

    [Fact]
    public void TheTapHintMakesWayForAButtonOfTheFieldThatComesBeneathIt()
    {
        var hint = game.StartOnStage(2).WaitFor<HUDBottom>().GetTabCoinText();
        game.Wait(1);
        Assert.True(hint.Alpha > 0.9f);

        game.Drag(new Vector2(540, 1000), new Vector2(540, 900), rest: 0.5);
        game.Wait(1);
        // Makes sure that a visible button really lies beneath the hint, so that the fading is
        // tested for the right reason. The hint fades by alpha, which is why Active isn't read
        // here.
        Assert.Contains(Sys.UI.WorldCanvas.GetAll<Button>(), button => button.IsSeen && button.ScreenRect.Overlaps(hint.ScreenRect));
        Assert.True(hint.Alpha < 0.1f);

        game.Drag(new Vector2(540, 900), new Vector2(540, 1100), rest: 0.5);
        game.Wait(1);
        Assert.True(hint.Alpha > 0.9f);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true, false, true)]
    public void ABarSettlesInTheLastRequestedPlace(params bool[] requests)
    {
        var bar = game.StartOnStage(2).WaitFor<HUDBottom>();
        foreach (bool shown in requests)
        {
            Sys.UI.ScreenAction(shown, UIBase.HUDType.OnlyBottom);
            // The short pause lets the next request arrive soon after the last, and the full
            // second below gives the bar time to settle before it is judged.
            game.Wait(0.15);
        }

        game.Wait(1);
        Assert.Equal(requests[^1], game.CanReach(bar.CoinBtn));
        // The requests concern the bottom bar alone, so the menu button at the top must stay
        // reachable whatever they were.
        Assert.True(game.CanReach(game.WaitFor<HUD>().MenuBtn));
    }

    [Fact]
    public void BuyMaxSurvivesARestart()
    {
        game.Click(game.StartOnStage(2).WaitFor<HUDLeft>().Max_Btn);
        game.Wait(1);
        game.Restart().WaitForStage();

        Assert.True(game.WaitFor<HUDLeft>().Max_Btn.isOn);
        // Checks the mode that the game works with as well as the switch, since a restored picture
        // alone would not buy the maximum.
        Assert.True(Sys.InGame.GetInGame<InGameTycoon>()!.MaxMode.Value);
    }

    [Theory]
    [InlineData("managers", "This opens on stage 2. Keep building!")]
    [InlineData("hire", "This opens on stage 6. Keep building!")]
    [InlineData("shop", "The shop opens on stage 3. Keep building!")]
    [InlineData("event", "This opens on stage 8. Keep building!")]
    [InlineData("gems", "The shop opens on stage 3. Keep building!")]
    public void ATapOnALockedControlSaysWhichStageOpensIt(string control, string answer)
    {
        var bar = game.StartOnStage(1).WaitFor<HUDBottom>();
        Button button = control switch
        {
            "managers" => bar.InvenBtn.btn,
            "hire" => bar.HireBtn.btn,
            "shop" => bar.ShopBtn.btn,
            "event" => bar.EventBtn.btn,
            _ => game.WaitFor<HUD>().Cash_btn,
        };
        // The locked look is asked of CandyButton alone; a button of another type passes here and
        // is judged by its answer.
        Assert.True(button is not CandyButton candy || candy.LooksLocked);

        game.Click(button);
        Assert.Equal(answer, game.WaitForToast());
        // The toast is the whole answer: a locked control must not open its popup as well.
        Assert.Equal(0, Sys.UI.GetOpenPopupCount());
    }

    [Fact]
    public void OnTheStageThatOpensItALockedControlNamesItsQuestOrCountsTheQuestsBeforeIt()
    {
        var bar = game.StartOnStage(2).WaitFor<HUDBottom>();
        game.Click(bar.InvenBtn.btn);
        Assert.Equal($"This opens when you claim the quest “{Quest.Find(1)!.Title}”.", game.WaitForToast());

        game.Kill();
        bar = game.StartOnStage(3).WaitFor<HUDBottom>();
        game.Click(bar.ShopBtn.btn);
        Assert.Equal("The shop opens after 2 more quests on this stage.", game.WaitForToast());

        // Claiming one of the two quests leaves a single one in the way, and the message changes
        // from a count to that quest's title.
        var first = game.SlottedQuests[0];
        first.Progress.Value = first.Row.quest_value;
        game.ClaimQuest(first);
        game.Wait(3);
        game.Click(bar.ShopBtn.btn);
        Assert.Equal($"The shop opens when you claim the quest “{Quest.Find(4)!.Title}”.", game.WaitForToast());
    }

    [Fact]
    public void WithNoEventOnTheCalendarTheEventButtonSaysSo()
    {
        // The date is set before the game starts. Stage 9 lies beyond stage 8, where events open,
        // so the empty calendar is what locks the button.
        game.Platform.Clock.UtcNow = new DateTime(2050, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var bar = game.StartOnStage(9).WaitFor<HUDBottom>();
        Assert.True(bar.EventBtn.IsLock && bar.EventBtn.btn.LooksLocked);

        game.Click(bar.EventBtn.btn);
        Assert.Equal(Localize.Get("str_event_none"), game.WaitForToast());
    }

    [Fact]
    public void InsideAnEventHiringSaysThatItIsDoneAtHome()
    {
        game.StartInEvent().DismissPopups();
        game.Click(game.WaitFor<HUDBottom>().HireBtn.btn);
        Assert.Equal(Localize.Get("str_locked_hire_home"), game.WaitForToast());
    }

    [Theory]
    [InlineData(3, "The shop opens after 2 more quests on this stage.")]
    [InlineData(4, null)]
    public void AManagerPriceLooksPayableOnceTheShopIsOpen(int stage, string? answer)
    {
        game.Click(game.StartOnStage(stage).WaitFor<HUDBottom>().InvenBtn.btn);
        // Takes the first price button that is shown and can be reached; the pattern also skips
        // cells whose button is null or inactive.
        var price = game.WaitForView<PopupManagerInventory>().GetAll<ItemCardInventory>()
            .Select(cell => cell.BuyBtn).First(button => button is { IsActive: true } && game.CanReach(button))!;
        Assert.Equal(answer is not null, price.LooksLocked);

        game.Click(price);
        // A null answer stands for an open shop, where the click leads to the popup for too few
        // gems instead of a toast.
        if (answer is null)
            game.WaitForView<PopupInsufficient>();
        else
            Assert.Equal(answer, game.WaitForToast());
    }

    [Theory]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    public void TheShowcaseHoldsTheToysOfClearedStages(int stage, int pages)
    {
        game.StartBlank();
        Sys.Data.StageData.SetStageIdx(stage);
        var showcase = game.Open<PopupWorldmap>();

        // Ten stages fill a page, so stage 11 needs a second one. Pages count from 0, and pages -
        // 1 means that the showcase opens on the last page.
        Assert.Equal((pages, pages - 1), (showcase.scrollSnap.PageCount, showcase.scrollSnap.Page));
        // The current stage isn't cleared yet, so stage 10 shows 9 toys. The production below adds
        // the tenth and then closes the popup, which is why the last count is taken from the popup
        // itself.
        Assert.Equal(stage - 1, game.All<WorldMapCellStage>().Count(cell => cell.toyIcon.Active));
        Assert.Equal(pages > 1, game.CanReach(showcase.LeftArrowsObj));

        showcase.PlayProduction();
        game.WaitUntil(() => !showcase.IsOpen);
        Assert.Equal(stage, showcase.GetAll<WorldMapCellStage>().Count(cell => cell.toyIcon.Active));
    }
}

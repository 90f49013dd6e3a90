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
        Assert.Equal((true, 0), (menu.Active, Sys.UI.GetOpenPopupCount()));
        game.Escape();
        Assert.False(menu.Active);

        var managers = game.Open<PopupManagerInventory>();
        game.Click(managers.dropdown);
        game.Escape();
        Assert.True(managers.IsOpen);
        game.Escape();
        Assert.False(managers.IsOpen);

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
            Assert.True(bar.GetTabCoinText().Active);
            game.Click(bar.CoinBtn);
        }

        Assert.False(bar.GetTabCoinText().Active);
        Assert.Equal(before + 20 * ProjectUtility.GetOneClickValue(), Sys.Data.Money.Value);
        Assert.Equal($"+{Utility.CalculateMoneyToString(ProjectUtility.GetOneClickValue())}", bar.GetCoinText.Text);
        Assert.Equal(Utility.CalculateMoneyToString(Sys.Data.Money.Value), game.WaitFor<HUD>().Money_btn.Amount.Text);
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
            game.Wait(0.15);
        }

        game.Wait(1);
        Assert.Equal(requests[^1], game.CanReach(bar.CoinBtn));
        Assert.True(game.CanReach(game.WaitFor<HUD>().MenuBtn));
    }

    [Fact]
    public void BuyMaxSurvivesARestart()
    {
        game.Click(game.StartOnStage(2).WaitFor<HUDLeft>().Max_Btn);
        game.Wait(1);
        game.Restart().WaitForStage();

        Assert.True(game.WaitFor<HUDLeft>().Max_Btn.isOn);
        Assert.True(Sys.InGame.GetInGame<InGameTycoon>()!.MaxMode.Value);
    }

    [Fact]
    public void ANewPlayerFindsTheLaterFeaturesLocked()
    {
        var bar = game.StartOnStage(1).WaitFor<HUDBottom>();
        Assert.All([bar.HireBtn, bar.ShopBtn, bar.EventBtn], button => Assert.False(button.btn.Interactable));

        game.Click(game.WaitFor<HUD>().Cash_btn);
        game.WaitFor<PopupToastmessage>();
    }

    [Theory]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    public void TheShowcaseHoldsTheToysOfClearedStages(int stage, int pages)
    {
        game.StartBlank();
        Sys.Data.StageData.SetStageIdx(stage);
        var showcase = game.Open<PopupWorldmap>();

        Assert.Equal((pages, pages - 1), (showcase.scrollSnap.PageCount, showcase.scrollSnap.Page));
        Assert.Equal(stage - 1, game.All<WorldMapCellStage>().Count(cell => cell.toyIcon.Active));
        Assert.Equal(pages > 1, game.CanReach(showcase.LeftArrowsObj));

        showcase.PlayProduction();
        game.WaitUntil(() => !showcase.IsOpen);
        Assert.Equal(stage, showcase.GetAll<WorldMapCellStage>().Count(cell => cell.toyIcon.Active));
    }
}

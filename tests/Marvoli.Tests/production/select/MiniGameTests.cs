/*
 * Plays the opening game, in which the player picks a toy in three steps, sells it and goes on to
 * stage 1. Tests either let GameDriver make the picks from a string of digits or work the popups
 * themselves, then check the saved result, the money and the stage. Restarts in between show what
 * is kept in the save.
 */
namespace Marvoli.Tests;

public sealed class MiniGameTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each digit picks 1 or 2 for one step, in the order shape, pyjamas, hat: 121 gives shape_1,
    /// pyjamas_2 and hat_1.
    /// </summary>
    [Theory]
    [InlineData("121", "shape_1", "shape_1+pyjamas_2+hat_1")]
    [InlineData("212", "shape_2", "shape_2+pyjamas_1+hat_2")]
    public void ThePickedToyRunsDownTheLineOfStageOne(string picks, string blank, string finished)
    {
        game.Start();
        Assert.True(SoundPlayer.Instance.BGMSource!.Mute);

        game.PlayMiniGame(picks);

        Assert.Equal((InGameType.Main, 1), (Sys.Root.CurInGameType, Sys.Data.StageData.StageIdx));
        Assert.False(SoundPlayer.Instance.BGMSource.Mute);
        game.WaitUntil(() => Sys.Tutorial.IsClearTuto(TutorialKey.FirstStage));
        Assert.Equal(Define.Get("minigame_reward_coin"), Sys.Data.Money.Value);

        // The look is read after a restart, so it has to come from the saved picks.
        game.Restart();
        Assert.Equal($"minigame_result_{picks}", Sys.Data.SelectProductResult);
        Assert.Equal($"Plush_001[{blank}]", ToyLook.After(0)!.Name);
        Assert.Equal($"Plush_001[{finished}]", ToyLook.After(1)!.Name);
    }

    [Fact]
    public void DoubleClicksAndEscapeNeitherSkipNorRepeatAStep()
    {
        game.Start();
        Mash(game.WaitForView<PopupPartsSelectStart>().StartBtn);
        // GetValues repeats a value that has two names, and Distinct keeps such a step from being
        // played twice.
        foreach (var pick in Enum.GetValues<SelectStatus>().Distinct())
        {
            var popup = game.WaitForPick();
            Assert.Equal((PopupSelect.PopupStatus.Select, pick), (popup.popupstatus, popup.CurrentStatus));
            Mash(popup.RightSelectBtn);
            Assert.Single(game.All<SelectProduct>());
        }

        Mash(game.WaitForPick().SellBtn);
        var end = game.WaitForView<PopupPartsSelectEnd>();
        // Gives a second payment, if the double click caused one, time to arrive before the money
        // is read.
        game.Wait(3);
        Assert.Equal(Define.Get("minigame_reward_coin"), Sys.Data.Money.Value);

        Mash(end.StartStageBtn);
        game.WaitForStage();
        Assert.Equal((1, "minigame_result_222"), (Sys.Data.StageData.StageIdx, Sys.Data.SelectProductResult));
    }

    [Fact]
    public void APickLeftAloneCountsDownAndMakesItself()
    {
        // No picks are made, so the first step is left open.
        game.Start().PickParts("");
        var popup = game.WaitForPick();

        // Nothing shows after 6 seconds, and the count stands at 3 after 7.2, so it begins about
        // seven seconds into the wait.
        game.Wait(6);
        Assert.False(popup.CountDownText.Active);
        game.Wait(1.2);
        Assert.Equal((true, "3"), (popup.CountDownText.Active, popup.CountDownText.Text));

        game.WaitUntil(() => popup.popupstatus == PopupSelect.PopupStatus.Sell, atMost: 60);
        Assert.Matches("^minigame_result_[12]{3}$", Sys.Data.SelectProductResult);
    }

    [Fact]
    public void LeavingHalfWaySkipsTheRestAndGivesTheDefaultToy()
    {
        // One pick of three is made, so there is no finished result to save.
        game.Start().PickParts("2");

        game.Restart().WaitForStage();

        Assert.Equal((InGameType.Main, 1), (Sys.Root.CurInGameType, Sys.Data.StageData.StageIdx));
        Assert.Same(ToySprites.Find(ToySprites.DefaultDesign), ToyLook.Finished);
    }

    private void Mash(Button button)
    {
        // Escape is pressed on both sides of the double click, to catch a popup that closes on it
        // before or after its button has worked.
        game.Escape();
        game.DoubleClick(button);
        game.Escape();
    }
}

/*
 * Drives the settings popup and checks what its controls do to the running game and what still
 * holds after a crash or restart. The tests click the buttons through GameDriver and then read the
 * sound player, the frame rate, the popup's texts or the platform. The last one takes the separate
 * popup that leads to the store page.
 */
using System.Text;

namespace Marvoli.Tests;

public sealed class SettingsTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheSwitchesActAtOnceAndSurviveACrash()
    {
        (bool, bool, int) Effects() =>
            (SoundPlayer.Instance.BGMSource!.Mute, SoundPlayer.Instance.soundon, game.App.TargetFrameRate);

        var popup = game.StartOnStage(2).OpenSettings();
        Assert.Equal((false, true, 60), Effects());
        foreach (var toggle in new[] { popup.BgmBtn, popup.EffectBtn, popup.SlowGraphicBtn })
            game.Click(toggle);
        game.Wait(1);
        Assert.Equal((true, false, 30), Effects());

        game.Kill();
        popup = game.Start().OpenSettings();
        Assert.Equal((true, false, 30), Effects());
        // The switches mirror the effects: music off is Mute true, and slow graphics on is 30
        // frames instead of 60.
        Assert.Equal((false, false, true), (popup.BgmBtn.isOn, popup.EffectBtn.isOn, popup.SlowGraphicBtn.isOn));
    }

    [Theory]
    [InlineData("button", true)]
    [InlineData("back key", true)]
    [InlineData("dim", true)]
    [InlineData("the game", false)]
    public void TheLanguageChangesWhenItsPageIsLeft(string by, bool staysOpen)
    {
        var popup = game.StartOnStage(2).OpenSettings();
        game.Click(popup.LangBtn);
        game.Click(popup.langBtns[(int)Config.Language.ja].btn);
        // The choice alone changes nothing yet; the title turns Japanese only once the page is
        // left.
        Assert.Equal("Language", popup.TitleText.Text);

        // Three ways lead back to the main settings page, while ClosePopupAll shuts the popup too,
        // and the language must change in both cases.
        Action leave = by switch
        {
            "button" => () => game.Click(popup.BackBtn),
            "back key" => game.Escape,
            "dim" => () => game.ClickAt(new Vector2(540, 100)),
            _ => Sys.UI.ClosePopupAll,
        };
        leave();
        Assert.Equal(("設定", staysOpen), (popup.TitleText.Text, popup.IsOpen));
        Assert.Equal("設定", game.Restart().OpenSettings().TitleText.Text);
    }

    [Theory]
    [InlineData(true, "str_restore_success")]
    [InlineData(false, "str_restore_fail")]
    public void RestoringReportsEachOutcomeAndCanBeTriedAgain(bool ownsVip, string toast)
    {
        // The receipt is stored before the game starts, so that restoring finds it.
        if (ownsVip)
            game.Platform.Storage.Files["receipts.txt"] = Encoding.UTF8.GetBytes($"1 {InAppPurchaseManager.vip_productID}");
        var popup = game.StartOnStage(2).OpenSettings();
        for (int attempt = 0; attempt < 2; attempt++)
        {
            game.Click(popup.RestoreBtn);
            Assert.Equal(Localize.Get(toast), game.WaitForToast());
            Assert.False(Sys.Loading.Active);
            // Lets the first toast go, so that the second attempt must raise its own.
            game.Wait(4);
        }
    }

    [Fact]
    public void TheReviewButtonFallsBackOnTheStorePage()
    {
        var popup = game.StartBlank().Open<PopupReview>();
        game.Click(popup.ReviewBtn);

        Assert.False(popup.IsOpen);
        Assert.Equal([game.Platform.Settings.StorePage], game.Platform.OpenedLinks);
    }
}

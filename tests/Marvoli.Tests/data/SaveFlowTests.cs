namespace Marvoli.Tests;

public sealed class SaveFlowTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheGameStartsOnDamagedFilesAndSaysWhatHappenedToEach()
    {
        game.StartBlank();
        Sys.User.SetReward(Config.CurrencyID.Cash, 12);
        game.Wait(1);
        game.Close();
        game.Platform.Storage.Files["Master.dat"] = [];
        game.Platform.Storage.Files["Master.dat.backup"] = [1, 2, 3];

        game.StartBlank();

        Assert.Equal(12, Sys.User.Cash.Value);
        foreach (string key in new[] { "str_save_download_rejected", "str_save_previous_loaded" })
        {
            var dialog = game.WaitForView<PopupMessage>();
            Assert.Contains(game.All<Label>(), label => label.Text == Localize.Get(key));
            game.Click(dialog.YesBtn);
        }

        game.Wait(1);
        Assert.Equal(0, Sys.UI.GetOpenPopupCount());
    }
}

/*
 * Drives the whole game through GameDriver instead of loading a bare user. Each test plays a
 * little, closes the game, alters the stored files or the clock, and starts again on the same
 * storage. Sys is static and stands for the game that is running, so Sys.User has to be read anew
 * after each start.
 */
using System.Globalization;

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
        // After the wait and the close, both Master and Previous must hold the 12, since Master is
        // emptied next and the 12 is still expected.
        game.Wait(1);
        game.Close();
        game.Platform.Storage.Files["Master.dat"] = [];
        game.Platform.Storage.Files["Master.dat.backup"] = [1, 2, 3];

        game.StartBlank();

        Assert.Equal(12, Sys.User.Cash.Value);
        // The order matters: the notice about the download comes first, and its dialog is closed
        // before the next one is awaited.
        foreach (string key in new[] { "str_save_download_rejected", "str_save_previous_loaded" })
        {
            var dialog = game.WaitForView<PopupMessage>();
            Assert.Contains(game.All<Label>(), label => label.Text == Localize.Get(key));
            game.Click(dialog.YesBtn);
        }

        game.Wait(1);
        Assert.Equal(0, Sys.UI.GetOpenPopupCount());
    }

    // Times are kept in ticks of local time, so the zone moves a clock at the ends of the calendar past them.
    [Theory]
    [InlineData(true, "9999-12-31T12:00:00")]
    [InlineData(false, "9999-12-31T12:00:00")]
    [InlineData(true, "9500-01-01T00:00:00")]
    [InlineData(false, "9500-01-01T00:00:00")]
    [InlineData(false, "0001-01-01T00:00:00")]
    public void AnyClockStartsTheGameAndKeepsWhatIsSaved(bool fromServer, string time)
    {
        var clock = game.Platform.Clock;
        // With 14 hours added, noon UTC on the last day of year 9999 would be 02:00 on a day that
        // DateTime cannot hold.
        clock.Zone = TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(14), null, null);
        // The parsed text has no zone; SpecifyKind marks it as UTC without moving the hour.
        var utc = DateTime.SpecifyKind(DateTime.Parse(time, CultureInfo.InvariantCulture), DateTimeKind.Utc);
        if (fromServer)
            clock.ServerTime = utc;
        else
            clock.UtcNow = utc;

        game.StartBlank();
        Sys.User.SetReward(Config.CurrencyID.Cash, 12);
        game.Wait(3);
        game.Close();
        game.StartBlank();

        Assert.Empty(Sys.User.Notices);
        Assert.Equal(12, Sys.User.Cash.Value);
    }

    // A save without a checksum, as flatc writes one, can hold damaged bytes that read well, so only running the game on it
    // shows that they do no harm.
    [Fact]
    public void TheGameRunsOnASaveWithDamagedBytes()
    {
        game.StartOnStage(8, built: true, arrange: user =>
        {
            // Taken from the table, so the id exists whatever rows it has.
            int manager = Tables.Get<ManagerBasic>().DataList[0].manager_idx;
            user.SetReward(Config.RewardType.Manager, manager, 3);
            user.SetReward(Config.RewardType.Item, Config.FeverCoinItemIdx, 2);
            user.CurMode.StageData.FacilityState.Values.First().EquipManager(0, manager);
        });
        game.Close();
        var files = game.Platform.Storage.Files;
        // Opening the seal leaves the save without its checksum, which would otherwise give the
        // damage away.
        byte[] sound = SaveSeal.Open(files["Master.dat"]);
        // A fixed seed, so that a failing run can be repeated.
        var random = new Random(1);

        for (int run = 0; run < 80; run++)
        {
            byte[] damaged = [.. sound];
            // The pattern is 1 to 255 and never 0, so the byte always changes.
            damaged[random.Next(damaged.Length)] ^= (byte)random.Next(1, 256);
            files.Clear();
            (files["Master.dat"], files["Master.dat.previous"]) = (damaged, sound);

            // There is nothing to assert: an exception while the game starts, runs or closes fails
            // the test.
            game.Start().Wait(1.5);
            game.Close();
        }
    }
}

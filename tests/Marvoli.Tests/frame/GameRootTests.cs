/*
 * Covers the life of the game around play: the first launch, forced updates, broken tables, the
 * loading overlay, quitting and going to the background. Tests set up the platform or the content
 * first and then launch, because start-up reads both. Where start-up must stop, they also check
 * that no save was written or changed. Edited supplies shipped content with one table altered.
 */
namespace Marvoli.Tests;

public sealed class GameRootTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The code must match a language name exactly, case included. A number is refused too,
    /// although enum parsing would accept "2", and whatever is not matched falls back to English.
    /// </summary>
    [Theory]
    [InlineData("ko", Config.Language.ko)]
    [InlineData("KO", Config.Language.en)]
    [InlineData("fr", Config.Language.en)]
    [InlineData("2", Config.Language.en)]
    public void AFirstLaunchTakesTheDevicesLanguageAndStartsTheSilentToyGame(string code, Config.Language expected)
    {
        game.Platform.Language = code;
        game.StartBlank();

        Assert.Equal((expected, InGameType.Select), (Sys.User.Language, Sys.Root.CurInGameType));
        Assert.Null(SoundPlayer.Instance.BGMSource);
    }

    [Fact]
    public void APlayerWhoLeftInsideTheToyGameComesBackOnStageOne()
    {
        game.StartBlank();
        // Puts the player on the toy game's stage before closing, so that the save holds a stage
        // the next start must not resume.
        Sys.Data.StageData.SetStageIdx(Sys.Root.SelectStageIdx);
        game.Close();
        game.StartBlank();

        Assert.Equal((1, InGameType.Main), (Sys.Data.StageData.StageIdx, Sys.Root.CurInGameType));
        Assert.NotNull(SoundPlayer.Instance.BGMSource);
    }

    /// <summary>
    /// Only the 5 of "2.0.5" is compared: a least version of 5 accepts it and 6 does not. A last
    /// part that is not a number cannot force an update, even at 99.
    /// </summary>
    [Theory]
    [InlineData("2.0.5", 5, false)]
    [InlineData("2.0.5", 6, true)]
    [InlineData("1.0.beta", 99, false)]
    public void OnlyTheLastNumberOfTheVersionCanForceAnUpdate(string version, int least, bool outdated) =>
        Assert.Equal(outdated, GameRoot.IsOutdated(version, least));

    [Fact]
    public void ARemoteValueCanForceAnUpdateWhichStopsStartUpForGood()
    {
        game.Platform.RemoteValues = new() { ["force_update_version"] = 9999 };
        var dialog = game.Launch().WaitFor<PopupMessage>();

        // Following the link does not let the player in. The wait, the back key and an hour away
        // must all leave the dialog open and start-up unfinished.
        game.Click(dialog.YesBtn);
        game.Wait(1);
        game.Escape();
        game.Minimise(TimeSpan.FromHours(1));

        Assert.Equal([game.Platform.Settings.StorePage], game.Platform.OpenedLinks);
        Assert.True(dialog.IsOpen);
        Assert.False(GameRoot.LoadComplete);
        Assert.Empty(game.Platform.Storage.Files);
    }

    [Fact]
    public void WithoutAStorePageTheForcedUpdateOffersToCloseTheGame()
    {
        // Empty settings hold no store page, so the same button closes the game and is labelled to
        // match.
        game.Platform.Settings = new();
        game.Platform.RemoteValues = new() { ["force_update_version"] = 9999 };
        var dialog = game.Launch().WaitFor<PopupMessage>();
        Assert.Equal(Localize.Get("str_button_close_game"), dialog.YesBtn.Label.Text);

        game.Click(dialog.YesBtn);
        Assert.True(game.Platform.ExitRequested);
        Assert.Empty(game.Platform.OpenedLinks);
        Assert.Empty(game.Platform.Storage.Files);
    }

    [Fact]
    public void AToastShowsOverTheDialogsThatStandOverTheLoadingOverlay()
    {
        // The link has to fail, because the failure is what raises the toast over the dialog.
        game.Platform.LinksFail = true;
        game.Platform.RemoteValues = new() { ["force_update_version"] = 9999 };
        var dialog = game.Launch().WaitFor<PopupMessage>();
        game.Click(dialog.YesBtn);

        var toast = game.WaitForView<PopupToastmessage>();
        Assert.True(toast.Order > dialog.Order, $"The toast is at {toast.Order}, the dialog at {dialog.Order}.");
    }

    [Fact]
    public void EscapeAsksBeforeQuittingAndAYesSavesAndThenExits()
    {
        game.StartBlank().Escape();
        var dialog = game.WaitForView<PopupMessage>();
        // A second Escape closes the question without quitting.
        game.Escape();
        Assert.False(dialog.IsOpen);

        // The same dialog object opens again, so the earlier reference is still good for the
        // click.
        game.Escape();
        game.Click(dialog.YesBtn);
        // Yes does not exit within the click. The exit request follows in about a second.
        Assert.False(game.Platform.ExitRequested);
        game.WaitUntil(() => game.Platform.ExitRequested, atMost: 1.1);

        // Killing the game and starting it again shows that the login time had already been saved
        // by then.
        game.Kill();
        game.StartBlank();
        Assert.NotEqual(default, Sys.Data.LastLoginTime);
    }

    [Fact]
    public void EscapeInTheSecondBeforeTheGameEndsAsksNothingMore()
    {
        game.StartBlank().Escape();
        game.Click(game.WaitForView<PopupMessage>().YesBtn);
        // Stops partway through the delay before the exit, where another Escape must not open the
        // question again.
        game.Wait(0.3);

        game.Escape();
        game.Wait(0.3);

        Assert.Equal(0, Sys.UI.GetOpenPopupCount());
        game.WaitUntil(() => game.Platform.ExitRequested, atMost: 1);
    }

    [Fact]
    public void ABrokenTableStopsStartUpAndSaysWhere()
    {
        // A driver of its own gets the broken content. One letter inside an id is enough to fail
        // the number column.
        using var broken = new GameDriver(content: new Edited("tables/Item.csv", text => text.Replace("50001,", "5000x1,")));

        var error = Assert.Throws<TableException>(() => broken.Launch().WaitUntil(() => GameRoot.LoadComplete));

        Assert.StartsWith("tables/Item.csv, row 3, column idx:", error.Message);
        Assert.False(GameRoot.LoadComplete);
        Assert.Empty(broken.Platform.Storage.Files);
    }

    /// <summary>A stage without its floors could not be built, and a save on it would lose the machines of its line.</summary>
    [Fact]
    public void AStageWithoutALineStopsStartUpBeforeASaveIsTouched()
    {
        // Drops the lines of stage 22 from the table. The edit starts switched off, so the first
        // run can build a valid save on that stage.
        var withoutLine = new Edited("tables/FacilityStage.csv",
            text => string.Join('\n', text.Split('\n').Where(line => !line.StartsWith("22,", StringComparison.Ordinal))))
        {
            IsOn = false,
        };
        using var player = new GameDriver(content: withoutLine);
        player.StartOnStage(22, built: true).Close();
        // The bytes are copied, so a later write to storage cannot change what is compared.
        var saved = player.Platform.Storage.Files.ToDictionary(file => file.Key, file => file.Value.ToArray());

        // Takes effect at the next launch, when the tables are read again.
        withoutLine.IsOn = true;
        var error = Assert.Throws<TableException>(() => player.Launch().WaitUntil(() => GameRoot.LoadComplete));

        Assert.Equal("tables/StageSet.csv, row 23: stage 22 has no floor 0 in tables/FacilityStage.csv", error.Message);
        Assert.Equal(saved, player.Platform.Storage.Files);
    }

    [Fact]
    public void ANewSpinnerOutlastsARunningFadeAndKeepsTheBackKeyAway()
    {
        var dialog = game.StartBlank().Open<PopupMessage>();
        Sys.Loading.Show(true);
        Sys.Loading.Hide(false);
        game.Wait(1.2);

        // The fade from Hide(false) is still running here. Five seconds later it must not have
        // taken the new spinner with it.
        Sys.Loading.Show(false);
        game.Wait(5);
        game.Escape();
        Assert.True(dialog.IsOpen);
        // The spinner blocks both ways to the dialog, the back key and the click.
        Assert.False(game.CanReach(dialog.YesBtn));

        Sys.Loading.Hide(true);
        game.Escape();
        Assert.False(dialog.IsOpen);
    }

    [Theory]
    [InlineData(-1, 0, new[] { 1 })]
    [InlineData(30, 1002, new[] { 1, 2, 4 })]
    public void TheBackgroundSchedulesRemindersForWhatIsPending(int packSeconds, int exchangedCard, int[] expected)
    {
        game.StartBlank();
        Sys.Data.ShopData.ADRemainTimeProperty.Value = packSeconds;
        Sys.Data.ExchangeData.exchangeIdxs.Clear();
        // Filling all slots with 0 means no card is in exchange. The 600 seconds set below then
        // bring no reminder by themselves, which is the first case.
        Sys.Data.ExchangeData.exchangeIdxs.AddRange(Enumerable.Repeat(exchangedCard, ExchangeData.SlotCount));
        Sys.Data.ExchangeData.ExchangeManagerProperty.Value = 600;

        game.App.Pause();
        Assert.Equal(expected, game.Platform.Notifications.Waiting.Select(reminder => reminder.Id).Order());

        // Coming back withdraws the reminders that are still waiting.
        game.App.Resume(1);
        Assert.Empty(game.Platform.Notifications.Waiting);
    }

    private sealed class Edited(string path, Func<string, string> edit) : IContentSource
    {
        public bool IsOn { get; set; } = true;

        public string? ReadText(string file)
        {
            string? text = FolderContent.Shipped.ReadText(file);
            // The switch is read on each call, so a test can turn the edit on between two
            // launches. The edited table must exist in the shipped content.
            return file == path && IsOn ? edit(text!) : text;
        }

        public IReadOnlyList<string> List(string folder) => FolderContent.Shipped.List(folder);
    }
}

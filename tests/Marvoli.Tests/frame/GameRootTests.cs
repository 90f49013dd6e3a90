namespace Marvoli.Tests;

public sealed class GameRootTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("ko", Config.Language.ko)]
    [InlineData("KO", Config.Language.en)]
    [InlineData("fr", Config.Language.en)]
    [InlineData("2", Config.Language.en)]
    public void A_first_launch_takes_the_devices_language_and_starts_the_silent_toy_game(string code, Config.Language expected)
    {
        game.Platform.Language = code;
        game.StartBlank();

        Assert.Equal((expected, InGameType.Select), (Sys.User.Language, Sys.Root.CurInGameType));
        Assert.Null(SoundPlayer.Instance.BGMSource);
    }

    [Fact]
    public void A_player_who_left_inside_the_toy_game_comes_back_on_stage_one()
    {
        game.StartBlank();
        Sys.Data.StageData.SetStageIdx(Sys.Root.SelectStageIdx);
        game.Close();
        game.StartBlank();

        Assert.Equal((1, InGameType.Main), (Sys.Data.StageData.StageIdx, Sys.Root.CurInGameType));
        Assert.NotNull(SoundPlayer.Instance.BGMSource);
    }

    [Theory]
    [InlineData("2.0.5", 5, false)]
    [InlineData("2.0.5", 6, true)]
    [InlineData("1.0.beta", 99, false)]
    public void Only_the_last_number_of_the_version_can_force_an_update(string version, int least, bool outdated) =>
        Assert.Equal(outdated, GameRoot.IsOutdated(version, least));

    [Fact]
    public void A_remote_value_can_force_an_update_which_stops_start_up_for_good()
    {
        game.Platform.RemoteValues = new() { ["force_update_version"] = 9999 };
        var dialog = game.Launch().WaitFor<PopupMessage>();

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
    public void Escape_asks_before_quitting_and_a_yes_saves_and_then_exits()
    {
        game.StartBlank().Escape();
        var dialog = game.WaitForView<PopupMessage>();
        game.Escape();
        Assert.False(dialog.IsOpen);

        game.Escape();
        game.Click(dialog.YesBtn);
        Assert.False(game.Platform.ExitRequested);
        game.WaitUntil(() => game.Platform.ExitRequested, atMost: 1.1);

        game.Kill();
        game.StartBlank();
        Assert.NotEqual(default, Sys.Data.LastLoginTime);
    }

    [Fact]
    public void A_new_spinner_outlasts_a_running_fade_and_keeps_the_back_key_away()
    {
        var dialog = game.StartBlank().Open<PopupMessage>();
        Sys.Loading.Show(true);
        Sys.Loading.Hide(false);
        game.Wait(1.2);

        Sys.Loading.Show(false);
        game.Wait(5);
        game.Escape();
        Assert.True(dialog.IsOpen);
        Assert.False(game.CanReach(dialog.YesBtn));

        Sys.Loading.Hide(true);
        game.Escape();
        Assert.False(dialog.IsOpen);
    }

    [Theory]
    [InlineData(-1, 0, new[] { 1 })]
    [InlineData(30, 1002, new[] { 1, 2, 4 })]
    public void The_background_schedules_reminders_for_what_is_pending(int packSeconds, int exchangedCard, int[] expected)
    {
        game.StartBlank();
        Sys.Data.ShopData.ADRemainTimeProperty.Value = packSeconds;
        Sys.Data.ExchangeData.exchangeIdxs.Clear();
        Sys.Data.ExchangeData.exchangeIdxs.AddRange(Enumerable.Repeat(exchangedCard, ExchangeData.SlotCount));
        Sys.Data.ExchangeData.ExchangeManagerProperty.Value = 600;

        game.App.Pause();
        Assert.Equal(expected, game.Platform.Notifications.Waiting.Select(reminder => reminder.Id).Order());

        game.App.Resume(1);
        Assert.Empty(game.Platform.Notifications.Waiting);
    }
}

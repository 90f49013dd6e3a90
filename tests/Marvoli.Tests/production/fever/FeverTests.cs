/*
 * Checks the fever: dust fills a gauge, a full gauge gives a coin, and a coin buys a time in which
 * the line runs by itself at double speed. The constructor puts known remote values in place
 * before a game starts, and tests that need another value change it before they start theirs. Most
 * then drive the real interface by clicks, drags and waits, while a few call Sys.Fever directly on
 * a blank start where no gauge is shown. Progress is read back from Sys.Data and Sys.Fever.
 */
namespace Marvoli.Tests;

public sealed class FeverTests : IDisposable
{
    private const int StageWithFever = 6;
    private const int FullGauge = 100;
    /// <summary>
    /// Three pieces are needed to fill the gauge of 100, since two make 80.
    /// </summary>
    private const int DustValue = 40;
    private const int CoinSeconds = 600;
    private const int DustCap = 4;

    private readonly GameDriver game = new();

    public FeverTests() => game.Platform.RemoteValues = new()
    {
        ["fever_afk_value_per_sec"] = 0,
        ["fever_enable_time"] = CoinSeconds,
        ["fever_full_gauge"] = FullGauge,
        ["fever_object_appear_cooltime"] = 60,
        ["fever_object_max_count"] = DustCap,
        ["fever_one_dust_value"] = DustValue,
        ["fever_speed_increment"] = 200,
    };

    private static int Coins => Sys.Data.ItemCount(FeverSystem.FeverCoinItemIdx);
    private static string Music => SoundPlayer.Instance.BGMSource!.Clip!.Name;

    public void Dispose() => game.Dispose();

    [Fact]
    public void SweptDustEarnsACoinThatRunsTheLineUntilItsTimeIsUp()
    {
        game.Platform.RemoteValues!["fever_enable_time"] = 20;
        game.StartOnStage(StageWithFever);
        float cycle = game.Stage.FacilityStart.GetTotalProductTime();
        var gauge = game.WaitFor<FeverProgress>();
        while (Sys.Data.FeverGage < FullGauge)
        {
            // Dust comes every 60 seconds, so 62 leaves a little room. The second after the sweep
            // lets the piece reach the gauge before the loop reads it again.
            game.Sweep(game.WaitFor<Dust>(atMost: 62));
            game.Wait(1);
        }
        game.Click(gauge.button);
        // Three pieces are worth 120, yet the gauge is empty after the claim: what goes past 100
        // is not carried over.
        Assert.Equal((1, 0), (Coins, Sys.Data.FeverGage));

        // Leaves a piece lying about, so that the empty floor asserted below shows that the fever
        // clears it away.
        DropDust();
        game.Click(gauge.button);
        // The second click must neither fail for want of a coin nor take the count below zero.
        game.DoubleClick(game.WaitForView<PopupFever>().startBtn);

        Assert.Equal((0, "bgm_fever"), (Coins, Music));
        Assert.InRange(Sys.Fever.FeverRemindTime.Value, 19, 20);
        // A speed of 200 is a percentage, so a cycle takes half its time.
        Assert.Equal((true, cycle / 2), (game.Stage.FacilityStart.Auto, game.Stage.FacilityStart.GetTotalProductTime()));
        Assert.NotNull(game.Find<FeverEffect>());
        Assert.Empty(game.All<Dust>());
        Assert.Equal(["m_fever_coinget", "m_fever_play"], game.Platform.Events.Select(sent => sent.Name).TakeLast(2));

        game.Wait(21);
        Assert.Equal((false, cycle), (game.Stage.FacilityStart.Auto, game.Stage.FacilityStart.GetTotalProductTime()));
        Assert.Equal("bgm", Music);
        Assert.Null(game.Find<FeverEffect>());
    }

    [Theory]
    [InlineData(StageWithFever, FullGauge, 2)]
    [InlineData(2, 0, 0)]
    public void TimeFillsTheGaugeAndBringsDustOnceFeverIsUnlocked(int stage, int gauge, int dust)
    {
        game.Platform.RemoteValues!["fever_afk_value_per_sec"] = 1;
        game.StartOnStage(stage).Wait(2);
        // Dust that is there from the start is taken off the count, leaving what 125 seconds
        // bring: two pieces at 60 seconds each. The gauge gains one a second and stops at 100.
        int settled = game.All<Dust>().Count();

        game.Wait(125);

        Assert.Equal(gauge, Sys.Data.FeverGage);
        Assert.Equal(dust, game.All<Dust>().Count() - settled);
    }

    [Fact]
    public void LeavingItsStageUnlocksFeverEvenIfItsQuestWasNeverClaimed()
    {
        game.Platform.RemoteValues!["fever_afk_value_per_sec"] = 1;
        // Three seconds at one a second would show on the gauge, so 0 means that fever is still
        // locked on this stage.
        game.StartOnStage(StageWithFever - 1).Wait(3);
        Assert.Equal(0, Sys.Data.FeverGage);

        Sys.InGame.NextGameStage();
        game.WaitForStage().Wait(3);
        Assert.InRange(Sys.Data.FeverGage, 1, FullGauge);
    }

    /// <summary>
    /// A piece settles for every 60 seconds begun: 120 gives two, 125 gives three. A long absence
    /// stops at the cap, and without a last login there is none.
    /// </summary>
    [Theory]
    [InlineData(120, 2)]
    [InlineData(125, 3)]
    [InlineData(9000, DustCap)]
    [InlineData(null, 0)]
    public void DustSettlesWhileThePlayerIsAway(int? seconds, int dust)
    {
        game.StartOnStage(StageWithFever).Wait(2);
        // The last assertion counts every piece there is, so dust from the start has to be gone. A
        // fever clears it.
        Sys.InGame.GetInGame<InGameTycoon>()!.StartFever();

        // The dust is counted a second later, and that second is part of the absence.
        Sys.Data.LastLoginTime = seconds is { } away ? TimeSystem.GetCurTime().AddSeconds(1 - away) : default;
        Sys.Fever.GenerateOfflineDust();
        game.Wait(2);

        Assert.Equal(dust, game.All<Dust>().Count());
    }

    [Fact]
    public void CoinsAddUpToALimitAndFeverDoesNotRunDownWhileAway()
    {
        game.StartOnStage(StageWithFever,
            arrange: user => user.SetReward((int)Config.RewardType.Item, FeverSystem.FeverCoinItemIdx, 4));
        var popup = game.Open<PopupFever>();
        for (int clicks = 0; clicks < 3; clicks++)
            game.Click(popup.startBtn);
        // Two clicks use two of the four coins and reach 1200 seconds. The button is then off, so
        // the third click must cost nothing.
        Assert.Equal((2, "2/1", false), (Coins, popup.textCoin.Text, popup.startBtn.Interactable));

        // The button comes back once the time left has dropped below the limit, which takes about
        // a minute of play.
        game.WaitUntil(() => popup.startBtn.Interactable, atMost: 62);
        Assert.Equal(FeverSystem.FeverStartBtnLimitTime - 1, Sys.Fever.FeverRemindTime.Value);

        game.Restart(TimeSpan.FromHours(1)).WaitForStage();
        // An hour has gone by, but the fever has lost no more than the few seconds that the start
        // takes.
        Assert.InRange(Sys.Fever.FeverRemindTime.Value, 1130, 1139);
        Assert.Equal((2, "bgm_fever"), (Coins, Music));
        Assert.NotNull(game.Find<FeverEffect>());
    }

    [Fact]
    public void ADragThatMissesTheCollectorPutsThePageAwayAndLeavesTheDust()
    {
        game.StartOnStage(StageWithFever).Wait(2);
        var dust = DropDust();
        // The misses share one piece of dust, so each has to leave it where the next can pick it
        // up.
        Action[] misses =
        [
            () => game.ClickAt(dust.ScreenPosition),
            () => game.Drag(dust.ScreenPosition, new Vector2(900, 1500)),
            () =>
            {
                game.PickUp(dust);
                game.App.Input.LoseFocus();
            },
        ];

        Assert.All(misses, miss =>
        {
            miss();
            game.Wait(1);
            Assert.Equal((false, true, 0), (Sys.UI.GetUI<PageFever>()!.Active, dust.Active, Sys.Data.FeverGage));
        });
    }

    [Fact]
    public void TheTutorialsPageWaitsForAPress()
    {
        game.StartOnStage(StageWithFever);
        var page = game.Open<PageFever>(opened => opened.TutorialMode(true));

        // Time enough for a page that closes by itself to be gone.
        game.Wait(2);
        Assert.True(page.IsOpen);

        game.Drag(Screen.Center, page.CollectorRect.ScreenRect.Center);
        game.Wait(1);
        Assert.False(page.Active);
    }

    [Fact]
    public void EachDustCountsOnceEvenWithoutTheGaugeAndWhenItsFlightIsCutShort()
    {
        game.StartBlank();

        Sys.Fever.AddFeverGageByDust(Screen.Center);
        game.Wait(0.2);
        // The first piece is still in flight and not yet counted. The second sets off now, and
        // both must arrive in the sum of 80.
        Assert.Equal(0, Sys.Data.FeverGage);
        Sys.Fever.AddFeverGageByDust(Screen.Center);
        game.Wait(2);

        Assert.Equal(2 * DustValue, Sys.Data.FeverGage);
    }

    [Fact]
    public void AFeverStartsAndEndsWhereNoGaugeIsShown()
    {
        game.Platform.RemoteValues!["fever_enable_time"] = 5;
        game.StartBlank();
        Sys.User.SetReward((int)Config.RewardType.Item, FeverSystem.FeverCoinItemIdx, 1);

        // The steps of the start button, made by hand: the time is added first, then the fever
        // starts. The one coin must be spent by the end of them.
        Sys.Fever.AddEndTime();
        Sys.Fever.StartFever();
        Assert.Equal((true, 0), (Sys.Fever.FeverTime.Value, Coins));

        game.Wait(7);
        Assert.False(Sys.Fever.FeverTime.Value);
        Assert.Null(game.Find<FeverEffect>());
    }

    private Dust DropDust()
    {
        var spot = new Vector2(300, -100);
        Sys.InGame.GetInGame<InGameTycoon>()!.CreateDust(random: false, spot);
        // CreateDust gives nothing back here, so the piece is known by its exact place. Single
        // throws if two lie there, so a second call has to wait until the first piece is gone.
        return game.All<Dust>().Single(dust => dust.Position == spot);
    }
}

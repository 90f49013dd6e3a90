/*
 * Follows the main game's fever into an event and home again, and checks the dot on a roulette
 * seat.
 */
namespace Marvoli.Tests;

/// <summary>What the line does differently in an event, and on the way there and back.</summary>
public sealed class EventLineTests : IDisposable
{
    private const int RouletteManager = 100001;

    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheMainGamesFeverWaitsWhileTheEventIsPlayed()
    {
        game.StartDuringEvent(arrange: user => user.CurMode.FeverEndTime = 100).EnterEvent();
        // Read after entering, so that the 10 seconds that follow pass wholly inside the event.
        // The stored end must not move meanwhile.
        long left = Sys.User.mainData.FeverEndTime;
        game.Wait(10);

        Assert.Equal((false, false), (Sys.Fever.FeverTime.Value, game.Stage.FacilityStart.Auto));
        Assert.Null(game.Find<FeverEffect>());
        Assert.Equal(left, Sys.User.mainData.FeverEndTime);
        Assert.Equal([("retry", 0L)], game.Platform.Events.Single(sent => sent.Name == "m_event_start").Values);

        // Back home the fever takes up again, and with it the automation, the effect and the
        // music.
        game.GoHome();
        Assert.Equal((true, true), (Sys.Fever.FeverTime.Value, game.Stage.FacilityStart.Auto));
        Assert.NotNull(game.Find<FeverEffect>());
        Assert.Equal("bgm_fever", SoundPlayer.Instance.BGMSource!.Clip!.Name);
    }

    [Fact]
    public void ARouletteSeatShowsItsDotForAFreeManager()
    {
        var dot = game.StartInEvent().RouletteMachine.Managers[0].GetAll<RedDot>().Single().redDot;
        // There is no manager to seat yet. The dot has to appear on the grant itself, without the
        // machine being reopened.
        Assert.False(dot.Active);

        Sys.User.SetReward(Config.RewardType.Manager, RouletteManager, 1);
        Assert.True(dot.Active);
    }
}

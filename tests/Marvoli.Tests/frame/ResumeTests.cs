/*
 * Checks when coming back to a minimised game offers the offline reward. The constructor sets the
 * threshold to 60 seconds before a test starts the game, because the cases are built around that
 * figure.
 */
namespace Marvoli.Tests;

public sealed class ResumeTests : IDisposable
{
    private readonly GameDriver game = new();

    public ResumeTests() => game.Platform.RemoteValues = new() { ["offline_bonus_min_time"] = 60 };

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The threshold itself is not enough: 60 seconds offer nothing, 61 do.
    /// </summary>
    [Theory]
    [InlineData(60, false)]
    [InlineData(61, true)]
    public void OnlyAnAbsenceAboveTheThresholdIsPaidFor(int seconds, bool offered)
    {
        game.StartOnStage(2, built: true).Minimise(TimeSpan.FromSeconds(seconds));

        Assert.Equal(offered, game.TryWaitUntil(() => Sys.UI.GetOpenUI<PopupOfflineReward>() is not null, atMost: 1));
    }

    [Fact]
    public void ComingBackToTheToyGameOffersNothing()
    {
        game.Start().Minimise(TimeSpan.FromHours(1));
        game.Wait(2);

        Assert.Equal(InGameType.Select, Sys.Root.CurInGameType);
        Assert.Null(Sys.UI.GetUI<PopupOfflineReward>());
    }
}

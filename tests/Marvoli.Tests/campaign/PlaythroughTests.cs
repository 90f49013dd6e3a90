/*
 * Plays the same seeded campaign up to stage 3 twice and compares the stage times.
 */
namespace Marvoli.Tests;

public class PlaythroughTests
{
    [Fact]
    public void ANewPlayerReachesStage3ByPointerAndASeedReplaysExactly()
    {
        var stages = Play();

        Assert.Equal([1, 2], stages.Select(time => time.Stage));
        // StageTime is a record, so this compares stage, active time and time away by value,
        // exactly to the tick.
        Assert.Equal(stages, Play());

        static List<StageTime> Play()
        {
            using var game = new GameDriver(seed: 5) { FrameSeconds = 0.05 };
            var playthrough = new Playthrough(game);
            playthrough.PlayTo(3);
            Assert.NotEmpty(Sys.Data.ManagerData);
            return playthrough.Pacing.Stages;
        }
    }
}

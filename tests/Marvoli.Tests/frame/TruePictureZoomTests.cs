namespace Marvoli.Tests;

/// <summary>
/// The first stage's tutorial, whose camera zooms in and out over the tiled floor, at both of the game's frame rates:
/// every frame shows what drawing it straight shows, and leaves no pixel undrawn.
/// </summary>
public sealed class TruePictureZoomTests : TruePicture
{
    [Theory]
    [InlineData(594, 1056, 30)]
    [InlineData(594, 1056, 60)]
    public void EveryFrameOfTheZoomShowsWhatDrawingItStraightShows(int width, int height, int framesPerSecond)
    {
        game.FrameSeconds = 1.0 / framesPerSecond;
        window.Resize(width, height);
        Play(Tutorial);
        ExpectNoFaults();
    }
}

namespace Marvoli.Tests;

/// <summary>
/// Every frame of busy scenes of the real game shows what drawing the frame's calls one by one shows: the backdrop,
/// the calm picture, the panels, the cuts around what is covered and the hand blender with its bands save drawing and
/// change no pixel, at scales that are a half and at ones that are not, the screen's own among them, and at both of
/// the game's frame rates. Where the calls themselves may be at fault, the frame is held against the scene painted
/// afresh. The zooming field has tests of its own.
/// </summary>
public sealed class TruePictureTests : TruePicture
{
    public static TheoryData<string, int, int, int> Scenes => new()
    {
        { Fever, 1003, 877, 30 },
        { Fever, 1080, 1920, 30 },
        { Offer, 540, 960, 30 },
        { Pack, 360, 640, 60 },
        { StageCleared, 501, 438, 30 },
        { Event, 594, 1056, 30 },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryFrameShowsWhatDrawingItStraightShows(string scene, int width, int height, int framesPerSecond)
    {
        game.FrameSeconds = 1.0 / framesPerSecond;
        window.Resize(width, height);
        Play(scene);
        ExpectNoFaults();
    }

    /// <summary>
    /// Against the scene painted afresh, what the renderer takes down for a frame, such as each node's mask, is held to
    /// the scene too: the cards and the stage's dialogs lie in rounded masks. Turned copies, which a fresh painting does
    /// not make, are off.
    /// </summary>
    [Theory]
    [InlineData(Pack, 611, 1001)]
    [InlineData(StageCleared, 611, 1001)]
    public void EveryFrameShowsWhatPaintingTheSceneAfreshShows(string scene, int width, int height)
    {
        window.Resize(width, height);
        window.Without = Shortcut.TurnedAhead;
        window.AgainstFresh = true;
        Play(scene);
        ExpectNoFaults();
    }
}

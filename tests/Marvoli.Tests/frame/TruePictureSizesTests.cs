using SkiaSharp;

namespace Marvoli.Tests;

/// <summary>
/// The camera zooms in and out over the tiled floor while the window changes size now and then, so that each of a
/// spread of sizes meets other zooms, and every frame shows what drawing it straight shows.
/// </summary>
public sealed class TruePictureSizesTests : TruePicture
{
    /// <summary>
    /// Windows that the screen fills across or from top to bottom, where it ends within a pixel or on one: sizes that
    /// have left seams or a blended edge, the screen's own, and others picked to scatter the scale.
    /// </summary>
    private static readonly SKSizeI[] Spread =
    [
        new(777, 1333), new(613, 1091), new(1237, 1011), new(611, 1001), new(383, 700), new(540, 960),
        new(457, 811), new(701, 1249), new(823, 1465), new(350, 622), new(999, 1777), new(1003, 877),
        new(640, 1000), new(433, 770), new(1080, 1920),
    ];

    [Fact]
    public void TheZoomingFieldShowsWhatDrawingItStraightShowsAtASpreadOfSizes()
    {
        const int FramesAtASize = 45;

        window.Resize(Spread[0].Width, Spread[0].Height);
        game.RunFrame = (app, seconds) =>
        {
            app.Step(seconds);
            if (window.Frames > 0 && window.Frames % FramesAtASize == 0)
            {
                var size = Spread[window.Frames / FramesAtASize % Spread.Length];
                window.Resize(size.Width, size.Height);
            }
            window.Draw(app);
        };
        Play(Tutorial);
        ExpectNoFaults();
    }
}

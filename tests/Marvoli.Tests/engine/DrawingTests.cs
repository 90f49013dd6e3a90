using SkiaSharp;

namespace Marvoli.Tests;

public sealed class DrawingTests : EngineTest
{
    private readonly Sprite redOverBlue = Sprite.FromSvg("flag", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
          <g id="top"><rect width="100" height="50" fill="#ff0000" /></g>
          <g id="bottom"><rect y="50" width="100" height="50" fill="#0000ff" /></g>
        </svg>
        """);

    [Fact]
    public void PicturesAreDrawnUprightWithTheirEffects()
    {
        (Node Node, uint Above, uint Below)[] cases =
        [
            (new Image(redOverBlue), 0xff0000, 0x0000ff),
            (new Image(redOverBlue).Rotated(180), 0x0000ff, 0xff0000),
            (new Image(redOverBlue.Only("bottom")), 0, 0x0000ff),
            (new Image(redOverBlue.Recolor(Color.Rgb(0xff0000), Color.White)), 0xffffff, 0x0000ff),
            (new Image(redOverBlue) { Hue = 120 }, 0x00ff00, 0xff0000),
            (new Image(redOverBlue) { Grey = true }, 0x4d4d4d, 0x1c1c1c),
            (new Image(redOverBlue) { Fit = ImageFit.Tile }.Sized(200), 0x0000ff, 0xff0000),
            (new Node(new Image(redOverBlue)).Faded(0.2f), 0x330000, 0x000033),
            (new Node(new Image(redOverBlue).At(0, -25)).Sized(100, 50).At(0, 25).Masked(), 0xff0000, 0),
        ];
        foreach (var (node, above, below) in cases)
        {
            Overlay.DestroyChildren();
            Overlay.Add(node);
            ExpectAroundCenter(above, below);
        }
    }

    [Fact]
    public void SnapshotsShowTheWorldOrOneNode()
    {
        var flag = Game.App.Scene.World.Add(new Image(redOverBlue).Sized(800));
        Overlay.Add(new Box(Color.White).Fill());
        var shown = Overlay.Add(new Image(Snapshot.OfWorld(blur: false)));
        ExpectAroundCenter(0xff0000, 0x0000ff);

        flag.At(5000, 0).Rotated(180);
        shown.Sprite = Snapshot.OfNode(flag, new Vector2(200));
        ExpectAroundCenter(0x0000ff, 0xff0000);
    }

    [Fact]
    public void AFrameOfNewImagesRendersAheadOnlyTheRastersThatItDraws()
    {
        Overlay.With(
            new Image(redOverBlue).At(-300, 0),
            new Image(redOverBlue).Scaled(1.7f).At(-100, 0),
            new Image(redOverBlue).Sized(160).Rotated(30).At(100, 0),
            new Image(redOverBlue) { Fit = ImageFit.Contain }.Sized(240, 80).At(300, 0),
            new Image(redOverBlue.Only("bottom")) { Fit = ImageFit.Tile }.Sized(250).At(0, 300),
            new Image(redOverBlue.Only("top")).At(0, -300),
            new Image(redOverBlue.Recolor(Color.Rgb(0xff0000), Color.White)).At(200, -300),
            new Image(redOverBlue).At(9000, 0));
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));

        // Four sizes of one sprite, and three derived sprites; the image off the screen needs none.
        Game.App.Draw(surface.Canvas, 0.25f);
        Assert.Equal(7, Game.App.Rasters.Count);
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        Overlay.With(new KitSheet(Theme.Default), new Particles(redOverBlue) { Loop = true, PlayOnEnable = true });
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        var canvas = surface.Canvas;

        // What a frame allocates shows in every stretch; the first, and now and then another, pays a one-off cost.
        Assert.Equal(0, Enumerable.Range(0, 4).Min(_ => BytesOverFrames()));

        long BytesOverFrames()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 20; i++)
            {
                Game.App.Step(0.05);
                Game.App.Draw(canvas, 0.25f);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    /// <summary>
    /// A frame kept from the last draw and mended where something changed shows what drawing everything afresh shows,
    /// through moves, changes of turn, colour and size, nodes that come and go, a screen that changes nearly whole, and
    /// a turning picture partly under an opaque panel.
    /// The first frames make the kept one, which the changes then mend.
    /// </summary>
    [Fact]
    public void AKeptFrameShowsWhatAFreshDrawingShows()
    {
        Overlay.Add(new Box(Color.White).Fill());
        var flags = Enumerable.Range(0, 4).Select(i => Overlay.Add(new Image(redOverBlue).At(i * 90 - 130, i * 40))).ToArray();
        var dot = Overlay.Add(new Box(Color.Rgb(0x00ff00), Box.Round).Sized(120).At(200, -300));
        var wholeScreen = new Box(Color.Rgb(0x202020)).Fill();
        var turned = new Image(redOverBlue).Sized(1000).Rotated(20);
        Action[] changes =
        [
            () => { },
            () => { },
            () => flags[1].At(-60, 70),
            () => (flags[0].Order, flags[1].Order) = (2, 1),
            () => flags[2].Rotated(30),
            () => flags[3].Destroy(),
            () => dot.Color = Color.Rgb(0xff00ff),
            () => Overlay.Add(new Image(redOverBlue).Sized(300).At(-200, -200)),
            () => flags[0].Scaled(1.5f),
            () => Overlay.With(turned, new Box(Color.Rgb(0x3060a0)).Sized(600, 800)),
            () => turned.Rotated(25),
            () => Overlay.Add(wholeScreen),
            () => wholeScreen.Destroy(),
        ];
        using var kept = SKSurface.Create(new SKImageInfo(270, 480));
        foreach (var change in changes)
        {
            change();
            Game.App.Step(0.05);
            var (keptPixels, freshPixels) = DrawKeptAndFresh(kept);
            Assert.Equal(freshPixels, keptPixels);
        }
    }

    /// <summary>
    /// Tinted sprites that turn are drawn from copies made ahead with their tint applied: a small one that comes back
    /// to its turns from turned copies, a large one whose turns never repeat from a tinted copy. Either shows what an
    /// exact drawing through the colour filter shows, faded alike, but for edges off by a fraction of a pixel.
    /// </summary>
    [Fact]
    public void TurningTintedSpritesAreDrawnFromCopiesThatKeepTheirTint()
    {
        var tint = Color.Rgb(0x40c080);
        var large = new Image(redOverBlue).Tinted(tint.WithAlpha(0.7f)).Sized(2400);
        Overlay.Add(new Node(large).Faded(0.8f));
        var small = Overlay.Add(new Image(redOverBlue) { Hue = 120 }.Tinted(tint).Sized(300).At(0, 600));
        using var kept = SKSurface.Create(new SKImageInfo(270, 480));
        for (int frame = 0; frame < 8; frame++)
        {
            large.Rotated(10 + frame * 3.7f);
            small.Rotated(frame % 2 == 0 ? 15 : 40);
            Game.App.Step(0.05);
            var (keptPixels, freshPixels) = DrawKeptAndFresh(kept);
            if (frame < 3)
                continue;

            double off = keptPixels.Zip(freshPixels, (a, b) => Math.Abs(a - b)).Average();
            Assert.True(off < 1, $"Frame {frame} is off by {off:0.00} a byte on average.");
        }
        // Two turns of the small sprite, and the large one tinted.
        Assert.True(Game.App.Rasters.Turned.Count >= 3);
    }

    /// <summary>The frame drawn through the kept one, and drawn afresh from its recorded calls, each over black.</summary>
    private (byte[] Kept, byte[] Fresh) DrawKeptAndFresh(SKSurface kept)
    {
        kept.Canvas.Clear(SKColors.Black);
        Game.App.Draw(kept.Canvas, 0.25f);

        using var recorder = new SKPictureRecorder();
        Game.App.Draw(recorder.BeginRecording(SKRect.Create(270, 480)), 0.25f);
        using var calls = recorder.EndRecording();
        using var fresh = SKSurface.Create(new SKImageInfo(270, 480));
        fresh.Canvas.Clear(SKColors.Black);
        fresh.Canvas.DrawPicture(calls);

        using SKImage keptImage = kept.Snapshot(), freshImage = fresh.Snapshot();
        using SKBitmap keptPixels = SKBitmap.FromImage(keptImage), freshPixels = SKBitmap.FromImage(freshImage);
        return (keptPixels.Bytes, freshPixels.Bytes);
    }

    private static void ExpectAroundCenter(uint above, uint below)
    {
        using var picture = SKBitmap.Decode(Snapshot.ToPng(0.2f));
        foreach (var (expected, y) in new[] { (above, 187), (below, 197) })
        {
            SKColor wanted = new(expected), seen = picture.GetPixel(108, y);
            int off = Math.Abs(wanted.Red - seen.Red) + Math.Abs(wanted.Green - seen.Green) + Math.Abs(wanted.Blue - seen.Blue);
            Assert.True(off <= 3, $"Expected {wanted} but saw {seen}.");
        }
    }
}

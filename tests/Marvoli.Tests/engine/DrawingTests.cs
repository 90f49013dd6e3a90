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

    /// <summary>Pale rays that fade out towards their tips, one of them along the picture's middle row.</summary>
    private readonly Sprite fan = FadingRays("fan", """
        <g id="long">
          <path d="M256 256 L511.5 244 L511.5 268 Z" fill="url(#fade)"/>
          <path d="M256 256 L0.5 232 L0.5 280 Z" fill="url(#fade)"/>
        </g>
        <path d="M256 256 L220 511.5 L292 511.5 Z" fill="url(#fade)"/>
        <path d="M256 256 L30 60 L60 30 Z" fill="url(#fade)"/>
        <path d="M256 256 L480 400 L440 470 Z" fill="url(#fade)"/>
        """);

    /// <summary>A 512 px picture of ray shapes filled with <c>url(#fade)</c>, white at the middle and clear at the edge.</summary>
    private static Sprite FadingRays(string name, string rays) => Sprite.FromSvg(name, $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 512 512">
          <defs>
            <radialGradient id="fade" gradientUnits="userSpaceOnUse" cx="256" cy="256" r="256">
              <stop offset="0" stop-color="#fff" stop-opacity="1"/>
              <stop offset="1" stop-color="#fff" stop-opacity="0"/>
            </radialGradient>
          </defs>
          {rays}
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

        // The spinning gear has its poses made ahead on its second turn, which ends eight seconds in.
        Frames(200);

        // What a frame allocates shows in every stretch; now and then one pays a one-off cost.
        Assert.Equal(0, Enumerable.Range(0, 4).Min(_ => BytesOverFrames()));

        long BytesOverFrames()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Frames(20);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                Game.App.Step(0.05);
                Game.App.Draw(canvas, 0.25f);
            }
        }
    }

    [Fact]
    public void TurningThroughNewAnglesAllocatesLittleForEachTurnedCopy()
    {
        // Two alike sprites at one new angle each frame have that turn made at once.
        var pair = new[] { new Image(redOverBlue).Sized(160).At(-200, 0), new Image(redOverBlue).Sized(160).At(200, 0) };
        Overlay.With(pair);
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        int frame = 0;
        Frames(30);
        int madeBefore = Game.App.Rasters.Turned.Count;
        long least = Enumerable.Range(0, 4).Min(_ => BytesOverFrames());

        Assert.True(Game.App.Rasters.Turned.Count >= madeBefore + 4 * 20, "Each frame makes a turned copy.");
        Assert.InRange(least / 20, 0, 1024);

        long BytesOverFrames()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Frames(20);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        void Frames(int count)
        {
            for (int i = 0; i < count; i++, frame++)
            {
                foreach (var image in pair)
                    image.Rotated(frame * 7.3f % 360);
                Game.App.Step(0.05);
                Game.App.Draw(surface.Canvas, 0.25f);
            }
        }
    }

    /// <summary>
    /// A frame drawn from what it keeps from the frames before shows what drawing everything afresh shows, through moves, changes of turn, colour and size, nodes that come and go, a light that sweeps over it all, a
    /// screen that changes nearly whole, a turning picture partly under an opaque panel, a lamp low on the wall that
    /// blinks under still pictures, and a party: a glow over the whole screen that pulses, a turning beam and a large
    /// picture that moves beneath still panels, while the panels and pictures on them come and go. So does a window's
    /// buffer that holds its last frame, with the screen off its corner.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFrameShowsWhatAFreshDrawingShows(bool holdsLastFrame)
    {
        var wall = Overlay.Add(new Box(Color.White).Fill());
        wall.Add(new Box(Color.Rgb(0x806040)).Sized(300, 40).At(-300, 600));
        var lamp = wall.Add(new Box(Color.Rgb(0x00c0ff), Box.Round).Sized(150).At(-300, 700));
        var flags = Enumerable.Range(0, 4).Select(i => Overlay.Add(new Image(redOverBlue).At(i * 90 - 130, i * 40))).ToArray();
        var dot = Overlay.Add(new Box(Color.Rgb(0x00ff00), Box.Round).Sized(120).At(200, -300));
        var wholeScreen = new Box(Color.Rgb(0x202020)).Fill();
        var turned = new Image(redOverBlue).Sized(1000).Rotated(20);
        var sweep = new Box(Color.Rgb(0xffff00).WithAlpha(0.5f)).Sized(500, 1200);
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
            () => Overlay.Add(sweep),
            () => sweep.At(-300, 0),
            () => sweep.At(-100, 0),
            () => sweep.At(100, 0),
            () => sweep.At(300, 0),
            () => sweep.Destroy(),
            () => Overlay.Add(wholeScreen),
            () => wholeScreen.Destroy(),
            .. Blinking(lamp),
            .. Party(),
        ];
        var screen = holdsLastFrame ? SKRectI.Create(10, 20, 270, 480) : SKRectI.Create(270, 480);
        using var kept = SKSurface.Create(new SKImageInfo(screen.Right + 10, screen.Bottom + 10));
        kept.Canvas.ClipRect(SKRect.Create(screen.Left, screen.Top, screen.Width, screen.Height));
        foreach (var (i, change) in changes.Index())
        {
            change();
            Game.App.Step(0.05);
            var (keptPixels, freshPixels) = DrawKeptAndFresh(kept, screen, holdsLastFrame && i > 0);
            Assert.Equal(freshPixels, keptPixels);
        }
    }

    /// <summary>
    /// Under a glow that pulses, beside many small pictures that move, the calm picture holds still shapes that lie among
    /// the calls of a node that changes, such as boxes between the bars of a track whose shuttle runs along it; it gives
    /// up one that the shuttle passes beneath, and one that blinks, and takes them back later. Every frame shows what
    /// drawing it afresh shows.
    /// </summary>
    [Fact]
    public void ACalmFrameShowsWhatAFreshDrawingShowsBesideANodeThatChanges()
    {
        Overlay.Add(new Box(Color.White).Fill());
        var movers = Enumerable.Range(0, 40).Select(_ => Overlay.Add(new Image(redOverBlue).Sized(100))).ToArray();
        var track = Overlay.Add(new Track());
        foreach (int gap in new[] { 0, 2, 3 })
            Overlay.Add(new Box(Color.Rgb(0x30a050), Box.Round).Sized(100).At(gap * 260 - 390, 300));
        var blinker = Overlay.Add(new Box(Color.Rgb(0x3050a0), Box.Round).Sized(100).At(-130, 300));
        Overlay.Add(new Box(Color.Rgb(0xa03050), Box.Round).Sized(150, 100).At(0, 800));
        var glow = Overlay.Add(new Image(redOverBlue).Sized(1080, 1920));
        using var kept = SKSurface.Create(new SKImageInfo(270, 480));
        for (int frame = 0; frame < 300; frame++)
        {
            foreach (var (i, mover) in movers.Index())
                mover.At(i % 8 * 130 - 455 + frame % 3 * 8, -250 - i / 8 * 140);
            glow.Alpha = 0.5f + 0.25f * MathF.Cos(frame * 0.4f);
            track.Shuttle = frame < 60 ? -500 : frame % 100 * 12 - 600;
            if (frame is 70 or 140)
                blinker.Color = Color.Rgb((uint)(0x3050a0 + frame));
            Game.App.Step(0.05);
            var (keptPixels, freshPixels) = DrawKeptAndFresh(kept);
            Assert.True(freshPixels.AsSpan().SequenceEqual(keptPixels), $"Frame {frame} differs.");
        }
    }

    /// <summary>
    /// A glow that pulses, rests long enough for the surfaces of the calm picture to be let go of, and pulses again:
    /// every frame shows what drawing it afresh shows.
    /// </summary>
    [Fact]
    public void ACalmFrameAfterALongRestShowsWhatAFreshDrawingShows()
    {
        Overlay.Add(new Box(Color.White).Fill());
        foreach (int i in Enumerable.Range(0, 12))
            Overlay.Add(new Box(Color.Rgb(0x30a050), Box.Round).Sized(100).At(i % 4 * 260 - 390, i / 4 * 300 - 300));
        var glow = Overlay.Add(new Image(redOverBlue).Sized(1080, 1920));
        using var kept = SKSurface.Create(new SKImageInfo(270, 480));
        for (int frame = 0; frame < 260; frame++)
        {
            bool pulses = frame is < 40 or >= 200;
            glow.Alpha = pulses ? 0.5f + 0.25f * MathF.Cos(frame * 0.4f) : 0.5f;
            Game.App.Step(0.05);
            var (keptPixels, freshPixels) = DrawKeptAndFresh(kept);
            Assert.True(freshPixels.AsSpan().SequenceEqual(keptPixels), $"Frame {frame} differs.");
        }
    }

    /// <summary>
    /// Above a glow that pulses halfway up the frame: a still bar at the top, a lamp there that changes now and then, a
    /// panel over the glow, and a token that runs into the glow and out again beneath a sign that it passes under. Every
    /// frame shows what drawing it afresh shows, in a window's buffer that holds its last frame too.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NodesAboveAGlowShowWhatAFreshDrawingShows(bool holdsLastFrame)
    {
        Overlay.Add(new Box(Color.White).Fill());
        Overlay.Add(new Image(redOverBlue).Sized(300).At(-300, -600));
        var glow = Overlay.Add(new Box(Color.Rgb(0xffe080)).Sized(800, 500));
        Overlay.Add(new Box(Color.Rgb(0x604080), Box.Round).Sized(300, 200).At(100, 50));
        Overlay.Add(new Box(Color.Rgb(0x208060)).Sized(1080, 150).At(0, 850));
        var lamp = Overlay.Add(new Box(Color.Rgb(0x2040c0), Box.Round).Sized(100).At(400, 850));
        var token = Overlay.Add(new Image(redOverBlue).Sized(120));
        Overlay.Add(new Box(Color.Rgb(0xc04020).WithAlpha(0.6f), Box.Round).Sized(200, 160).At(-420, -420));
        var screen = SKRectI.Create(270, 480);
        using var kept = SKSurface.Create(new SKImageInfo(screen.Width, screen.Height));
        for (int frame = 0; frame < 80; frame++)
        {
            glow.Alpha = 0.5f + 0.4f * MathF.Sin(frame * 0.5f);
            token.At(-420 + MathF.Abs(frame % 40 - 20) * 20, -420 + MathF.Abs(frame % 40 - 20) * 20);
            if (frame % 9 == 0)
                lamp.Color = Color.Rgb((uint)(0x2040c0 + frame * 0x030000));
            Game.App.Step(0.05);
            var (keptPixels, freshPixels) = DrawKeptAndFresh(kept, screen, holdsLastFrame && frame > 0);
            Assert.True(freshPixels.AsSpan().SequenceEqual(keptPixels), $"Frame {frame} differs.");
        }
    }

    /// <summary>Upright bars across the screen with gaps between them, and a shuttle that runs beneath them.</summary>
    private sealed class Track : Node
    {
        public float Shuttle { get; set; }

        protected override void Draw(Painter painter)
        {
            for (int bar = 0; bar < 5; bar++)
                painter.Fill(Rect.Around(new Vector2(bar * 260 - 520, 300), new Vector2(60, 700)), Color.Rgb(0x604020));
            painter.Fill(Rect.Around(new Vector2(Shuttle, 800), new Vector2(80)), Color.Rgb(0xe0e000), 20);
        }
    }

    /// <summary>
    /// Sprites that turn together, each frame to a turn that never comes back, are copied from one raster turned for
    /// them all, which shows what an exact drawing shows but for edges off by a fraction of a pixel.
    /// </summary>
    [Fact]
    public void SpritesThatTurnTogetherAreCopiedFromOneTurnedRaster()
    {
        var halos = Enumerable.Range(0, 6).Select(i => Overlay.Add(new Image(redOverBlue).Sized(200).At(i % 3 * 300 - 300, i / 3 * 400 - 200))).ToArray();
        using var kept = SKSurface.Create(new SKImageInfo(270, 480));
        for (int frame = 0; frame < 6; frame++)
        {
            foreach (var halo in halos)
                halo.Rotated(10 + frame * 7.3f);
            Game.App.Step(0.05);
            var (keptPixels, freshPixels) = DrawKeptAndFresh(kept);
            double off = keptPixels.Zip(freshPixels, (a, b) => Math.Abs(a - b)).Average();
            Assert.True(off < 1, $"Frame {frame} is off by {off:0.00} a byte on average.");
        }
        Assert.InRange(Game.App.Rasters.Turned.Count, 1, 6);
    }

    /// <summary>
    /// A turned picture at rest is never cut by a clip, such as that of a panel, as one cut comes out a shade apart
    /// along its smoothed edge: each of many turns and places shows what a fresh drawing shows while a dot moves past
    /// its corner.
    /// </summary>
    [Fact]
    public void ATurnedPictureAtRestShowsWhatAFreshDrawingShows()
    {
        Overlay.Add(new Box(Color.White).Fill());
        var flag = Overlay.Add(new Image(redOverBlue).Sized(260));
        var dot = Overlay.Add(new Box(Color.Rgb(0x00a000)).Sized(40));
        using var kept = SKSurface.Create(new SKImageInfo(270, 480));
        for (int placement = 0; placement < 15; placement++)
        {
            flag.At(placement % 5 * 37 - 80, placement / 5 * 53 - 60).Rotated(7 + placement * 11.3f);
            for (int frame = 0; frame < 4; frame++)
            {
                // On whole pixels, where a straight edge is the same however it is clipped.
                dot.At(placement % 5 * 36 + 40 + frame * 32, placement / 5 * 52 + 60);
                Game.App.Step(0.05);
                var (keptPixels, freshPixels) = DrawKeptAndFresh(kept);
                Assert.True(freshPixels.AsSpan().SequenceEqual(keptPixels), $"placement {placement}, frame {frame}");
            }
        }
    }

    /// <summary>
    /// A tiled floor that a zoom grows and shrinks and then holds, at window scales that put its tiles a fraction of a
    /// pixel apart, leaves no pixel of its area undrawn in any frame, whether its tiles are copied pixel for pixel,
    /// resampled, or some of each.
    /// </summary>
    [Fact]
    public void TilesMeetWithoutASeamThroughAZoomAtAnyScale()
    {
        var wall = new SKColor(0x01, 0xfe, 0x03);
        var tile = Sprite.FromSvg("tile", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 37 41"><rect width="37" height="41" fill="#8fd0cd" /></svg>
            """);
        var zoom = Overlay.Add(new Node());
        var floor = zoom.Add(new Image(tile) { Fit = ImageFit.Tile }.Sized(300, 260));
        float[] holds = [1, 1.1f, 1.37f, 1.5f];
        foreach (float scale in new[] { 0.25f, 0.3333f, 0.37f, 0.5f, 0.55f, 0.6943f, 1 })
        {
            var screen = new SKSizeI((int)MathF.Ceiling(Screen.Width * scale), (int)MathF.Ceiling(Screen.Height * scale));
            using var surface = SKSurface.Create(new SKImageInfo(screen.Width, screen.Height));
            for (int frame = 0; frame < 90; frame++)
            {
                // Growing, shrinking, then holding at each of a few sizes long enough for its rasters to settle.
                float grown = frame < 40 ? 1 + frame * 0.0123f : holds[(frame - 40) / 12 % holds.Length];
                var shift = new Vector2(frame % 7 * 0.37f, frame % 5 * 0.41f);
                zoom.Scaled(grown).At(shift.X, shift.Y);
                Game.App.Step(0.05);
                surface.Canvas.Clear(wall);
                Game.App.Draw(surface.Canvas, scale);

                var place = floor.LocalRect.Transform(Matrix3x2.CreateScale(grown) * Matrix3x2.CreateTranslation(shift) * Matrix3x2.CreateScale(scale));
                var inside = SKRectI.Create(
                    (int)MathF.Ceiling(screen.Width / 2f + place.Left) + 1, (int)MathF.Ceiling(screen.Height / 2f - place.Top) + 1,
                    (int)(place.Width - 3), (int)(place.Height - 3));
                using var pixels = surface.PeekPixels();
                int holes = 0;
                for (int y = inside.Top; y < inside.Bottom; y++)
                {
                    for (int x = inside.Left; x < inside.Right; x++)
                        holes += pixels.GetPixelColor(x, y) == wall ? 1 : 0;
                }
                Assert.True(holes == 0, $"At a scale of {scale}, frame {frame} ({grown:0.000}) leaves {holes} pixels undrawn.");
            }
        }
    }

    /// <summary>
    /// Rasters and turned copies that have not been drawn for a long while are let go of, though they fit the budget,
    /// and those drawn all along are kept.
    /// </summary>
    [Fact]
    public void RastersIdleForLongAreLetGoOf()
    {
        Overlay.Add(new Image(redOverBlue).At(-300, 0));
        var popup = Overlay.Add(new Node());
        var halos = Enumerable.Range(0, 3).Select(i => popup.Add(new Image(redOverBlue.Only("top")).Sized(200).At(i * 300 - 300, 400))).ToArray();
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        for (int frame = 0; frame < 4; frame++)
        {
            foreach (var halo in halos)
                halo.Rotated(10 + frame * 7.3f);
            Game.App.Step(0.2);
            Game.App.Draw(surface.Canvas, 0.25f);
        }
        Assert.Equal(2, Game.App.Rasters.Count);
        Assert.NotEqual(0, Game.App.Rasters.Turned.Count);

        popup.Destroy();
        for (int frame = 0; frame < 250; frame++)
        {
            Game.App.Step(0.2);
            Game.App.Draw(surface.Canvas, 0.25f);
        }
        Assert.Equal(1, Game.App.Rasters.Count);
        Assert.Equal(0, Game.App.Rasters.Turned.Count);
    }

    /// <summary>
    /// Large rays that turn are drawn only where they have ink, and so show what drawing them whole shows: wider than
    /// the screen and partly under an opaque panel, or within it, at turns that put a ray along a row of pixels.
    /// </summary>
    [Fact]
    public void RaysDrawnOnlyWhereTheyHaveInkShowWhatAFreshDrawingShows()
    {
        Overlay.Add(new Box(Color.Rgb(0x204060)).Fill());
        for (int i = 0; i < 12; i++)
            Overlay.Add(new Image(redOverBlue).Sized(200).At(i % 4 * 250 - 375, i / 4 * 500 - 500));
        var wide = Overlay.Add(new Image(fan).Sized(1600).Faded(0.7f).At(0, 250));
        var thin = Overlay.Add(new Image(fan.Only("long")).Sized(1000).At(0, -550));
        Overlay.Add(new Box(Color.White, 24).Sized(500, 260).At(0, 150));
        using var kept = SKSurface.Create(new SKImageInfo(270, 480));
        for (int frame = 0; frame < 100; frame++)
        {
            wide.Rotated((frame - 60) * 4.31f + 0.17f);
            thin.Rotated((frame - 60) * 3.7f - 20);
            Game.App.Step(0.05);
            var (keptPixels, freshPixels) = DrawKeptAndFresh(kept);
            Assert.Equal(freshPixels, keptPixels);
        }
    }

    /// <summary>
    /// Rays drawn from their shapes, with their fade laid over them by hand, show what Skia's own gradient shows, to
    /// within rounding: tinted, faded and turning, off the screen's middle, partly beyond its edge and partly under an
    /// opaque panel that they are left out beneath.
    /// </summary>
    [Fact]
    public void RaysDrawnFromTheirShapesShowWhatAGradientShows()
    {
        Overlay.Add(new Box(Color.Rgb(0x204060)).Fill());
        var fade = new RadialFade((0, 1), (0.45f, 0.65f), (1, 0));
        var rays = Overlay.Add(new Sunburst(12, 16, fade).Sized(1600).Tinted(Color.Rgb(0xffc040)).Faded(0.7f).At(130, 250));
        Overlay.Add(new Box(Color.White, 24).Sized(500, 260).At(0, 150));
        using var kept = SKSurface.Create(new SKImageInfo(270, 480));
        for (int frame = 0; frame < 60; frame++)
        {
            rays.Rotated(frame * 1.7f + 0.3f);
            Game.App.Step(0.05);
            var (keptPixels, freshPixels) = DrawKeptAndFresh(kept);
            int[] offs = [.. keptPixels.Zip(freshPixels, (a, b) => Math.Abs(a - b))];
            Assert.True(offs.Max() <= 3 && offs.Average() < 0.5,
                $"Frame {frame} is off by {offs.Average():0.00} a byte on average, and by {offs.Max()} at most.");
        }
    }

    /// <summary>A slanted shape is counted by the spans of rows that it crosses: every pixel it writes, and few more.</summary>
    [Fact]
    public void AShapeIsCountedByEveryPixelThatItWrites()
    {
        var beam = new Shape([Vector2.Zero, new(-125, -1200), new(125, -1200)], closed: true).Path;
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Red.WithAlpha(51) };
        var reach = new RowReach();
        var screen = SKRectI.Create(540, 960);
        foreach (float degrees in new[] { -42f, -26.5f, -3, 0, 11.25f, 26, 41 })
        {
            var matrix = SKMatrix.CreateRotationDegrees(degrees).PostConcat(SKMatrix.CreateTranslation(270.3f, 60.7f));
            var call = new DrawCall(DrawCallKind.Path, matrix, default, 0, 0, paint.Color, 0, 0, beam, null);
            using var surface = SKSurface.Create(new SKImageInfo(screen.Width, screen.Height));
            surface.Canvas.SetMatrix(matrix);
            surface.Canvas.DrawPath(beam, paint);
            using var image = surface.Snapshot();
            using var pixels = SKBitmap.FromImage(image);
            long written = pixels.Pixels.Count(pixel => pixel.Alpha != 0);

            long counted = reach.Area(call, screen);
            Assert.InRange(counted, written, written + 4 * screen.Height);
        }
    }

    /// <summary>A window that changes size while much of the screen changes draws at the new size at once.</summary>
    [Fact]
    public void AFrameThatChangesMuchDrawsAtANewSize()
    {
        var changes = Party().Take(4).ToList();
        using var small = SKSurface.Create(new SKImageInfo(216, 384));
        using var large = SKSurface.Create(new SKImageInfo(270, 480));
        foreach (var (change, surface) in changes.Zip([large, large, large, small]))
        {
            change();
            Game.App.Step(0.05);
            Game.App.Draw(surface.Canvas, surface.Canvas.DeviceClipBounds.Width / (float)Screen.Width);
        }
    }

    /// <summary>
    /// Frames of a party over the overlay: many small pictures that move and what changes every frame lie under still
    /// panels, long enough for them to be kept, and then a picture on a panel moves and goes, a panel goes and a picture that stayed on a panel goes.
    /// </summary>
    private IEnumerable<Action> Party()
    {
        const int Settling = 40;

        var movers = Enumerable.Range(0, 48).Select(i => new Image(redOverBlue).Sized(110)).ToArray();
        var glow = new Image(redOverBlue).Sized(1080, 1920);
        var beam = new Beam();
        var panel = new Box(Color.White, 24).Sized(700, 300).At(0, 700);
        var badge = new Image(redOverBlue).Sized(120).At(-200, 700);
        var plain = new Box(Color.Rgb(0x806040)).Sized(500, 200).At(100, -700);
        var still = new Image(redOverBlue).Sized(200).At(350, -200);
        var sticker = new Image(redOverBlue).Sized(90).At(150, 720);
        yield return () => Overlay.With([.. movers]).With(still, glow, beam, panel, badge, plain, sticker);
        for (int frame = 0; frame < 3 * Settling; frame++)
        {
            int at = frame;
            yield return () =>
            {
                for (int i = 0; i < movers.Length; i++)
                    movers[i].At(i % 6 * 180 - 450 + at % 9 * 4, i / 6 * 240 - 840);
                glow.Alpha = 0.75f + 0.25f * MathF.Cos(at * 0.4f);
                beam.Rotation = 20 * MathF.Sin(at * 0.2f);
                if (at == Settling)
                    badge.At(-150, 700);
                if (at == Settling + 5)
                    badge.Destroy();
                if (at == 2 * Settling)
                    plain.Destroy();
                if (at == 2 * Settling + 5)
                    sticker.Destroy();
            };
        }
    }

    /// <summary>
    /// A node low on the screen that, after a still while, changes every few frames while all else stays still.
    /// </summary>
    private static IEnumerable<Action> Blinking(Box lamp)
    {
        for (int frame = 0; frame < 70; frame++)
            yield return () => { };
        for (int frame = 0; frame < 80; frame++)
        {
            int at = frame;
            yield return () => lamp.Color = Color.Rgb(at / 5 % 2 == 0 ? 0x00c0ffu : 0xffc000u);
        }
    }

    /// <summary>A pale beam of light, as a shape with slanted edges.</summary>
    private sealed class Beam : Node
    {
        private readonly Shape cone = new([new(0, 900), new(-250, -1500), new(250, -1500)], closed: true);

        protected override void Draw(Painter painter) => painter.Fill(cone, Color.Rgb(0xffe080).WithAlpha(0.2f));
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

    /// <summary>
    /// The frame drawn as the game draws it, and drawn afresh from its recorded calls, each over black; the first at a
    /// place on its canvas, and over the last frame where the canvas holds it.
    /// </summary>
    private (byte[] Kept, byte[] Fresh) DrawKeptAndFresh(SKSurface kept, SKRectI? place = null, bool holdsLastFrame = false)
    {
        var screen = place ?? SKRectI.Create(270, 480);
        if (!holdsLastFrame)
            kept.Canvas.Clear(SKColors.Black);
        Game.App.Draw(kept.Canvas, 0.25f, screen.Left, screen.Top, holdsLastFrame);

        using var recorder = new SKPictureRecorder();
        Game.App.Draw(recorder.BeginRecording(SKRect.Create(270, 480)), 0.25f);
        using var calls = recorder.EndRecording();
        using var fresh = SKSurface.Create(new SKImageInfo(270, 480));
        fresh.Canvas.Clear(SKColors.Black);
        fresh.Canvas.DrawPicture(calls);

        using SKImage keptImage = kept.Snapshot(screen), freshImage = fresh.Snapshot();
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

using SkiaSharp;

namespace Marvoli.Tests;

/// <summary>
/// Every frame of busy scenes of the real game, drawn as a window draws it, onto a buffer that holds the last frame,
/// shows what drawing the frame's calls one by one shows: the backdrop, the calm picture, the panels, the cuts around
/// what is covered and the hand blender with its bands save drawing and change no pixel, at scales that are a half and
/// at ones that are not.
/// </summary>
/// <remarks>
/// A moving sprite may be copied from a raster turned and sized ahead, at whole pixels, so that its edges lie up to a
/// pixel from where a straight drawing puts them. Both drawings use the same copy, so no pixel is let off for it:
/// every pixel must match to the level, and each copy is checked apart to move every corner of its sprite by under a
/// pixel along either axis, which is what tells a moving sprite's edge from a fault. The screen is laid over a colour
/// that the game never draws, so that a pixel that the scene leaves undrawn, such as a seam between tiles that both
/// drawings share, fails too.
/// </remarks>
public sealed class TruePictureTests : IDisposable
{
    private readonly GameDriver game = new();
    private readonly Window window = new();

    public TruePictureTests() => game.RunFrame = (app, seconds) =>
    {
        app.Step(seconds);
        window.Draw(app);
    };

    public static TheoryData<string, int, int> Scenes => new()
    {
        { "the first stage's tutorial, whose camera zooms in and out", 594, 1056 },
        { "fever, the field dragged and zoomed", 1003, 877 },
        { "the special offer opening and closing over fever", 540, 960 },
        { "a pack bought, its cards turned", 360, 640 },
        { "a stage cleared", 501, 438 },
        { "event mode, and the window resized", 594, 1056 },
    };

    public void Dispose()
    {
        game.Dispose();
        window.Dispose();
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryFrameShowsWhatDrawingItStraightShows(string scene, int width, int height)
    {
        window.Resize(width, height);
        Play(scene);
        Assert.True(window.Frames > 30, $"only {window.Frames} frames were drawn");
        Assert.True(window.Faults.Count == 0, string.Join('\n', window.Faults.Take(5)));
    }

    private void Play(string scene)
    {
        switch (scene)
        {
            case "the first stage's tutorial, whose camera zooms in and out":
                game.StartOnStage(1, tutorials: true).WaitUntil(() => Sys.Tutorial.IsActive(TutorialKey.FirstStage));
                game.PlayTutorial(until: _ => window.Frames > 900);
                break;
            case "fever, the field dragged and zoomed":
                StartInFever();
                game.Drag(new Vector2(300, 600), new Vector2(500, 1100), rest: 0.5);
                game.Wheel(Screen.Center, 3);
                game.Wait(1);
                game.Wheel(Screen.Center, -3);
                game.Wait(1);
                break;
            case "the special offer opening and closing over fever":
                StartInFever();
                Sys.Shop.AssignPackage(Sys.Data.StageData.StageIdx);
                var offer = game.Open<PopupPackage>(popup => popup.Set(Sys.Data.ShopData.packageDatas[0].PackageIdx));
                game.Wait(1.5);
                game.Escape();
                game.WaitUntil(() => offer.Phase == UIPhase.Hidden);
                break;
            case "a pack bought, its cards turned":
                game.StartOnStage(8, built: true).DeclineOffers();
                Sys.User.Cash.Value = 100_000;
                game.BuyPack(Tables.Get<ShopCardpack>().GetListByGameType().First(pack => !pack.IsFree()).idx);
                break;
            case "a stage cleared":
                game.StartOnStage(2, arrange: user => GameDriver.SkipQuests(user)).ClearStage();
                break;
            case "event mode, and the window resized":
                game.StartDuringEvent().EnterEvent();
                game.Wait(1);
                window.Resize(1003, 877);
                game.Wait(1.5);
                break;
        }
    }

    private void StartInFever()
    {
        int lastStage;
        using (new RulesBench())
            lastStage = ProjectUtility.MaxStageIdx();
        game.StartOnStage(lastStage, built: true, arrange: user =>
        {
            GameDriver.SeatHomeManagers(user);
            user.CurMode.FeverEndTime = FeverSystem.FeverStartBtnLimitTime;
        });
        game.Wait(1);
    }

    /// <summary>
    /// A window's buffer that holds the last frame, centred as the window centres the screen, and beside it a buffer
    /// that each frame's calls are played onto one by one.
    /// </summary>
    private sealed class Window : IDisposable
    {
        /// <summary>A colour that the game never draws, which shows through wherever the scene leaves a hole.</summary>
        private static readonly SKColor Wall = new(0x01, 0xfe, 0x03);

        private SKSurface? shown, straight;
        private SKSizeI size;
        private bool holdsLastFrame;

        public int Frames { get; private set; }

        /// <summary>The parts of the renderer that are left out.</summary>
        public Shortcut Without { get; set; }

        public List<string> Faults { get; } = [];

        public void Resize(int width, int height)
        {
            shown?.Dispose();
            straight?.Dispose();
            size = new SKSizeI(width, height);
            shown = SKSurface.Create(new SKImageInfo(width, height));
            straight = SKSurface.Create(new SKImageInfo(width, height));
            holdsLastFrame = false;
        }

        public void Draw(App app)
        {
            if (!GameRoot.LoadComplete)
                return;

            float scale = Math.Min((float)size.Width / Screen.Width, (float)size.Height / Screen.Height);
            int width = (int)MathF.Round(Screen.Width * scale), height = (int)MathF.Round(Screen.Height * scale);
            var area = SKRectI.Create((size.Width - width) / 2, (size.Height - height) / 2, width, height);
            var renderer = app.Renderer;
            renderer.KeepsStraight = true;
            renderer.Uses = Shortcut.All & ~Without;

            var canvas = shown!.Canvas;
            canvas.Save();
            canvas.ClipRect(area);
            if (!holdsLastFrame)
                canvas.Clear(Wall);
            app.Draw(canvas, scale, area.Left, area.Top, holdsLastFrame);
            canvas.Restore();
            holdsLastFrame = true;

            var other = straight!.Canvas;
            other.Save();
            other.ClipRect(area);
            other.Clear(Wall);
            renderer.DrawStraight(other, area.Left, area.Top);
            other.Restore();

            Frames++;
            CheckCopies(renderer.StandIns);
            ComparePixels(area);
        }

        /// <summary>Each copy of a moving sprite made ahead moves the corners of the sprite by under a pixel.</summary>
        private void CheckCopies(IReadOnlyList<StandIn> standIns)
        {
            foreach (var standIn in standIns)
            {
                var place = standIn.Straight.Rect;
                foreach (var corner in (ReadOnlySpan<SKPoint>)[new(place.Left, place.Top), new(place.Right, place.Top), new(place.Left, place.Bottom), new(place.Right, place.Bottom)])
                {
                    var off = standIn.CopiedAs.MapPoint(corner) - standIn.Straight.Matrix.MapPoint(corner);
                    if (Math.Max(Math.Abs(off.X), Math.Abs(off.Y)) >= 1)
                        Faults.Add($"{size.Width}x{size.Height}, frame {Frames}: a copy moves a corner of its sprite by {off.X:0.00}, {off.Y:0.00} px");
                }
            }
        }

        private void ComparePixels(SKRectI area)
        {
            using var seenPixmap = shown!.PeekPixels();
            using var straightPixmap = straight!.PeekPixels();
            var seen = seenPixmap.GetPixelSpan<byte>();
            var wanted = straightPixmap.GetPixelSpan<byte>();
            int stride = seenPixmap.RowBytes, wrong = 0, most = 0, holes = 0;
            var first = SKPointI.Empty;
            for (int y = area.Top; y < area.Bottom; y++)
            {
                for (int x = area.Left; x < area.Right; x++)
                {
                    holes += IsWall(wanted, y * stride + x * 4) ? 1 : 0;
                    int off = Off(seen, wanted, y * stride + x * 4);
                    if (off == 0)
                        continue;

                    first = wrong == 0 ? new SKPointI(x, y) : first;
                    wrong++;
                    most = Math.Max(most, off);
                }
            }
            if (holes > 0)
                Faults.Add($"{size.Width}x{size.Height}, frame {Frames}: the scene leaves {holes} pixels undrawn");
            if (wrong > 0)
                Faults.Add($"{size.Width}x{size.Height}, frame {Frames}: {wrong} pixels are off by up to {most} levels, the first at {first.X},{first.Y}");
        }

        private static bool IsWall(ReadOnlySpan<byte> pixels, int at) =>
            new SKColor(pixels[at + 2], pixels[at + 1], pixels[at], pixels[at + 3]) == Wall;

        private static int Off(ReadOnlySpan<byte> seen, ReadOnlySpan<byte> wanted, int at)
        {
            int off = 0;
            for (int channel = 0; channel < 4; channel++)
                off = Math.Max(off, Math.Abs(seen[at + channel] - wanted[at + channel]));
            return off;
        }

        public void Dispose()
        {
            shown?.Dispose();
            straight?.Dispose();
        }
    }
}

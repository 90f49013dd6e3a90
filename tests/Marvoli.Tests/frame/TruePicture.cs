using Marvoli.Desktop;
using SkiaSharp;

namespace Marvoli.Tests;

/// <summary>
/// Busy scenes of the real game, each frame drawn as a window draws it, onto a buffer that holds the last frame, and
/// held against the same frame drawn straight.
/// </summary>
/// <remarks>
/// A moving sprite may be copied from a raster turned and sized ahead, at whole pixels, so that its edges lie up to a
/// pixel from where a straight drawing puts them. Both drawings use the same copy, so no pixel is let off for it:
/// every pixel must match to the level, and each copy is checked apart to move every corner of its sprite by under a
/// pixel along either axis, which is what tells a moving sprite's edge from a fault. The screen is laid over a colour
/// that the game never draws, so that a pixel that the scene leaves undrawn, such as a seam between tiles that both
/// drawings share, fails too.
/// </remarks>
public abstract class TruePicture : IDisposable
{
    protected readonly GameDriver game = new();
    private protected readonly Window window = new();

    protected TruePicture() => game.RunFrame = (app, seconds) =>
    {
        app.Step(seconds);
        window.Draw(app);
    };

    protected const string Tutorial = "the first stage's tutorial, whose camera zooms in and out";
    protected const string Fever = "fever, the field dragged and zoomed";
    protected const string Offer = "the special offer opening and closing over fever";
    protected const string Pack = "a pack bought, its cards turned";
    protected const string StageCleared = "a stage cleared";
    protected const string Event = "event mode, and the window resized";

    /// <summary>The tutorial's camera zooms twice in its first half minute.</summary>
    protected const double TutorialSeconds = 30;

    public void Dispose()
    {
        game.Dispose();
        window.Dispose();
    }

    protected void ExpectNoFaults()
    {
        Assert.True(window.Frames > 30, $"only {window.Frames} frames were drawn");
        Assert.True(window.Faults.Count == 0, $"{window.Faults.Count} faults in {window.Frames} frames:\n" + string.Join('\n', window.Faults.Take(5)));
    }

    protected void Play(string scene)
    {
        switch (scene)
        {
            case Tutorial:
                game.StartOnStage(1, tutorials: true).WaitUntil(() => Sys.Tutorial.IsActive(TutorialKey.FirstStage));
                game.PlayTutorial(until: _ => window.Frames * game.FrameSeconds > TutorialSeconds);
                break;
            case Fever:
                StartInFever();
                game.Drag(new Vector2(300, 600), new Vector2(500, 1100), rest: 0.5);
                game.Wheel(Screen.Center, 3);
                game.Wait(1);
                game.Wheel(Screen.Center, -3);
                game.Wait(1);
                break;
            case Offer:
                StartInFever();
                Sys.Shop.AssignPackage(Sys.Data.StageData.StageIdx);
                var offer = game.Open<PopupPackage>(popup => popup.Set(Sys.Data.ShopData.packageDatas[0].PackageIdx));
                game.Wait(1.5);
                game.Escape();
                game.WaitUntil(() => offer.Phase == UIPhase.Hidden);
                break;
            case Pack:
                game.StartOnStage(8, built: true).DeclineOffers();
                Sys.User.Cash.Value = 100_000;
                game.BuyPack(Tables.Get<ShopCardpack>().GetListByGameType().First(pack => !pack.IsFree()).idx);
                break;
            case StageCleared:
                game.StartOnStage(2, arrange: user => GameDriver.SkipQuests(user)).ClearStage();
                break;
            case Event:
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
    private protected sealed class Window : IDisposable
    {
        /// <summary>A colour that the game never draws, which shows through wherever the scene leaves a hole.</summary>
        private static readonly SKColor Wall = new(0x01, 0xfe, 0x03);
        private static readonly uint WallPixel = PixelOf(Wall);

        private SKSurface? shown, straight;
        private SKSizeI size;
        private bool holdsLastFrame;

        public int Frames { get; private set; }

        /// <summary>The parts of the renderer that are left out.</summary>
        public Shortcut Without { get; set; }

        /// <summary>Whether each frame is held against the scene painted afresh rather than its calls played again.</summary>
        public bool AgainstFresh { get; set; }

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

            var viewport = new Viewport(size);
            var (scale, area) = (viewport.Scale, viewport.Area);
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
            if (AgainstFresh)
                renderer.DrawFresh(other, app.Scene, area.Left, area.Top);
            else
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
            var seen = seenPixmap.GetPixelSpan<uint>();
            var wanted = straightPixmap.GetPixelSpan<uint>();
            int stride = seenPixmap.RowBytes / 4, wrong = 0, most = 0, holes = 0;
            var first = SKPointI.Empty;
            for (int y = area.Top; y < area.Bottom; y++)
            {
                var seenRow = seen.Slice(y * stride + area.Left, area.Width);
                var wantedRow = wanted.Slice(y * stride + area.Left, area.Width);
                holes += wantedRow.Count(WallPixel);
                if (seenRow.SequenceEqual(wantedRow))
                    continue;

                for (int x = 0; x < area.Width; x++)
                {
                    int off = Off(seenRow[x], wantedRow[x]);
                    if (off == 0)
                        continue;

                    first = wrong == 0 ? new SKPointI(area.Left + x, y) : first;
                    wrong++;
                    most = Math.Max(most, off);
                }
            }
            if (holes > 0)
                Faults.Add($"{size.Width}x{size.Height}, frame {Frames}: the scene leaves {holes} pixels undrawn");
            if (wrong > 0)
                Faults.Add($"{size.Width}x{size.Height}, frame {Frames}: {wrong} pixels are off by up to {most} levels, the first at {first.X},{first.Y}");
        }

        /// <summary>The wall as a pixel of the buffers, in their order of colours.</summary>
        private static uint PixelOf(SKColor color)
        {
            using var one = new SKBitmap(new SKImageInfo(1, 1));
            one.Erase(color);
            return System.Runtime.InteropServices.MemoryMarshal.Read<uint>(one.GetPixelSpan());
        }

        private static int Off(uint seen, uint wanted)
        {
            int off = 0;
            for (int shift = 0; shift < 32; shift += 8)
                off = Math.Max(off, Math.Abs((int)(seen >> shift & 0xff) - (int)(wanted >> shift & 0xff)));
            return off;
        }

        public void Dispose()
        {
            shown?.Dispose();
            straight?.Dispose();
        }
    }
}

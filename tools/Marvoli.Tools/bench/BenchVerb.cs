using System.Diagnostics;
using Marvoli.Desktop;

namespace Marvoli.Tools;

/// <summary>Prints the figures that the game's speed is judged by, one name=value a line.</summary>
internal static class BenchVerb
{
    private const int Frames = 900;
    private const int SceneChanges = 50;
    private const double Megabyte = 1 << 20;

    public static int Run(Arguments arguments)
    {
        NativeHeap.ReturnFreedMemory();

        FrameMeter.Scale = arguments.Number("--scale", 0.5f);
        FrameMeter.HoldsLastFrame = arguments.Text("--window") == "yes";
        FrameMeter.Without = arguments.Text("--without") is { } parts
            ? parts.Split(',').Aggregate(Shortcut.None, (all, part) => all | Enum.Parse<Shortcut>(part, ignoreCase: true))
            : Shortcut.None;
        // Start-up comes first, while the process is still cold.
        (string Name, Action Measure)[] measures =
        [
            ("start", MeasureStart),
            ("frames", MeasureFrames),
            ("calm", MeasureCalmFrames),
            ("memory", MeasureMemory),
            ("popups", MeasurePopups),
            ("popup_frames", MeasurePopupFrames),
            ("engine", MeasureEngine),
        ];
        foreach (var (_, measure) in measures.Where(entry => entry.Name == (arguments.Text("--only") ?? entry.Name)))
            measure();
        return 0;
    }

    private static void Print(string name, double value) => Console.WriteLine($"{name}={value:0.###}");

    private static GameDriver NewGame() => new() { FrameSeconds = 1 / 60.0 };

    /// <summary>The last stage with every floor and slot, automated and in fever.</summary>
    private static GameDriver StartBusiest(GameDriver game)
    {
        int lastStage;
        using (new RulesBench())
            lastStage = ProjectUtility.MaxStageIdx();

        return game.StartOnStage(lastStage, built: true, arrange: user =>
        {
            GameDriver.SeatHomeManagers(user);
            user.CurMode.FeverEndTime = FeverSystem.FeverStartBtnLimitTime;
        });
    }

    /// <summary>Includes writing the save that it starts from.</summary>
    private static void MeasureStart()
    {
        using var game = NewGame();
        using var meter = new FrameMeter(game);
        double? firstFrame = null;
        game.RunFrame = (app, seconds) =>
        {
            app.Step(seconds);
            if (firstFrame is not null)
                return;

            meter.Draw();
            if (GameRoot.LoadComplete && ProjectUtility.RunningStage is not null)
                firstFrame = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        };
        StartBusiest(game);
        Print("start_ms", firstFrame!.Value);
    }

    private static void MeasureFrames()
    {
        using var game = StartBusiest(NewGame());
        using var meter = new FrameMeter(game);
        game.Wait(40);
        game.ScrollTo(game.Stage.GetFacility(2)!);
        Print("update_ms", FrameMeter.Measure(Frames * 4, () => game.Step()).Median);

        var frames = FrameMeter.Measure(Frames, meter.Frame);
        Print("frame_ms", frames.Median);
        Print("frame_p99_ms", frames.P99);
        Print("alloc_bytes_per_frame", frames.MeanBytes);

        Print("pixels_per_frame", PixelsPerFrame(game, meter));

        var ratios = Enumerable.Range(0, Frames / 3)
            .Select(_ => FrameMeter.Milliseconds(meter.Frame) / meter.ReplayMilliseconds());
        Print("frame_over_replay", ratios.Order().ElementAt(Frames / 6));
    }

    /// <summary>The last stage at rest: every floor and slot, automated, out of fever, the camera still.</summary>
    private static void MeasureCalmFrames()
    {
        int lastStage;
        using (new RulesBench())
            lastStage = ProjectUtility.MaxStageIdx();
        using var game = NewGame().StartOnStage(lastStage, built: true, arrange: GameDriver.SeatHomeManagers);
        using var meter = new FrameMeter(game);
        game.Wait(40);
        game.ScrollTo(game.Stage.GetFacility(2)!);
        game.Wait(5);
        Print("calm_frame_ms", FrameMeter.Measure(Frames, meter.Frame).Median);
    }

    /// <summary>The pixels that a frame writes, in screens, over a few seconds of frames.</summary>
    private static double PixelsPerFrame(GameDriver game, FrameMeter meter)
    {
        var renderer = game.App.Renderer;
        renderer.CountsPixels = true;
        double screens = 0;
        for (int i = 0; i < Frames / 3; i++)
        {
            meter.Frame();
            screens += (double)renderer.PixelsWritten / renderer.PixelsOnScreen;
        }
        renderer.CountsPixels = false;
        return screens / (Frames / 3);
    }

    /// <summary>
    /// Growth is counted from the end of a first few changes, which bring in the code for both modes. Freed native memory
    /// is handed back as the game's own loop hands it back, every few seconds while frames leave time to spare.
    /// </summary>
    private static void MeasureMemory()
    {
        using var game = NewGame().StartDuringEvent();
        using var meter = new FrameMeter(game);
        double before = ResidentAfter(changes: 5);
        double after = ResidentAfter(SceneChanges);
        Print("rss_mb", after);
        Print("rss_growth_mb", after - before);

        double ResidentAfter(int changes)
        {
            for (int change = 0; change < changes; change++)
            {
                ChangeScene(change);
                game.Step();
                game.WaitForStage();
                for (int frame = 0; frame < 20; frame++)
                {
                    meter.Frame();
                    NativeHeap.TrimWhenCalm(spare: TimeSpan.FromSeconds(1), frame: TimeSpan.Zero);
                }
            }
            return Environment.WorkingSet / Megabyte;
        }
    }

    /// <summary>Of every five changes, one leads into the event and one home again; the others go to another stage.</summary>
    private static void ChangeScene(int change)
    {
        const int FirstStageWithEvents = 9;

        int stages = ProjectUtility.MaxStageIdx() - FirstStageWithEvents + 1;
        if (change % 5 >= 3)
            Sys.InGame.ChangeInGameMode(change % 5 == 3 ? InGameType.Event : InGameType.Main);
        else
            Sys.InGame.CheatGoToGameStage(FirstStageWithEvents + change * 7 % stages);
    }

    /// <summary>Frames of the busiest field with the special offer open over it, rays turning behind the dialog.</summary>
    private static void MeasurePopupFrames()
    {
        using var game = StartBusiest(NewGame());
        using var meter = new FrameMeter(game);
        game.Wait(40);
        game.ScrollTo(game.Stage.GetFacility(2)!);
        Sys.Shop.AssignPackage(Sys.Data.StageData.StageIdx);
        game.Open<PopupPackage>(popup => popup.Set(Sys.Data.ShopData.packageDatas[0].PackageIdx));
        Print("popup_frame_ms", FrameMeter.Measure(Frames / 3, meter.Frame).Median);
    }

    /// <summary>
    /// Plays the scene of every popup's picture, and times the frames in which a popup loads and comes in, with the
    /// collections that fell into those frames and their pauses.
    /// </summary>
    private static void MeasurePopups()
    {
        var slowest = new Dictionary<string, double>();
        int collections = 0;
        var paused = TimeSpan.Zero;
        foreach (var shot in ScreensVerb.FindShots("Popup"))
        {
            using var game = new GameDriver();
            using var meter = new FrameMeter(game);
            bool isFieldDrawn = false;
            game.RunFrame = (app, seconds) =>
            {
                var (collected, pause) = (GC.CollectionCount(0), GC.GetTotalPauseDuration());
                double stepping = FrameMeter.Milliseconds(() => app.Step(seconds));
                if (!GameRoot.LoadComplete)
                    return;

                if (isFieldDrawn && Sys.UI.GetOpenPopupLastUI() is { Phase: not UIPhase.Shown } popup)
                {
                    string name = popup.GetType().Name;
                    slowest[name] = Math.Max(slowest.GetValueOrDefault(name), stepping + FrameMeter.Milliseconds(meter.Draw));
                    collections += GC.CollectionCount(0) - collected;
                    paused += GC.GetTotalPauseDuration() - pause;
                }
                else if (Time.Frame % 8 == 0)
                {
                    meter.Draw();
                    isFieldDrawn = true;
                }
            };
            shot.Arrange(game);
        }

        Print("popup_open_ms", slowest.Values.Max());
        Print("popup_collections", collections);
        Print("popup_pause_ms", paused.TotalMilliseconds);
        foreach (var (name, milliseconds) in slowest.OrderByDescending(entry => entry.Value).Take(5))
            Print($"popup_open_ms.{name}", milliseconds);
    }

    /// <summary>The engine alone: 200 moving sprites and 40 labelled buttons.</summary>
    private static void MeasureEngine()
    {
        using var game = NewGame().StartEngine();
        var icons = game.App.Sprites.All("dynamic").ToList();
        var overlay = game.App.Scene.Overlay.With(new Box(Palette.Floor).Fill());
        for (int i = 0; i < 200; i++)
        {
            var icon = Kit.Icon(icons[i % icons.Count], 110).At(i % 10 * 100 - 450, i / 10 * 90 - 900);
            overlay.Add(icon.Bobbing(60, 1 + i % 7 * 0.2f));
        }

        var buttons = Enumerable.Range(0, 40).Select(i => Kit.Button(Palette.Go, $"Buy {i}").Sized(230, 110));
        overlay.Add(new Grid(4, 30, [.. buttons]));

        using var meter = new FrameMeter(game);
        var frames = FrameMeter.Measure(Frames, meter.Frame);
        Print("engine_frame_ms", frames.Median);
        Print("engine_alloc_bytes_per_frame", frames.MeanBytes);
    }
}

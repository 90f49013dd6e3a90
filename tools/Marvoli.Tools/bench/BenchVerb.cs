namespace Marvoli.Tools;

/// <summary>Prints the figures that the game's speed is judged by, one name=value a line.</summary>
internal static class BenchVerb
{
    private const int Frames = 600;

    public static int Run()
    {
        MeasureEngine();
        return 0;
    }

    private static void Print(string name, double value) => Console.WriteLine($"{name}={value:0.###}");

    /// <summary>The engine alone: 200 moving sprites and 40 labelled buttons.</summary>
    private static void MeasureEngine()
    {
        using var game = new GameDriver { FrameSeconds = 1 / 60.0 }.StartEngine();
        var icons = game.App.Sprites.All("dynamic").ToList();
        var overlay = game.App.Scene.Overlay.With(new Box(Palette.Floor).Fill());
        for (int i = 0; i < 200; i++)
            overlay.Add(Kit.Icon(icons[i % icons.Count], 110).At(i % 10 * 100 - 450, i / 10 * 90 - 900).Bobbing(60, 1 + i % 7 * 0.2f));
        overlay.Add(new Grid(4, 30, [.. Enumerable.Range(0, 40).Select(i => Kit.Button(Palette.Go, $"Buy {i}").Sized(230, 110))]));

        using var meter = new FrameMeter(game);
        var frames = FrameMeter.Measure(Frames, meter.Frame);
        Print("engine_frame_ms", frames.Median);
        Print("engine_alloc_bytes_per_frame", frames.MeanBytes);
    }
}

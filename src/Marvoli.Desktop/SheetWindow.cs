using System.Diagnostics;

namespace Marvoli.Desktop;

/// <summary>
/// One page of nodes in the real window, with no game behind it, so that a developer can judge the look and the feel of the
/// widgets at any window size. The log goes to the console, and the frame rate follows when the window closes.
/// </summary>
public static class SheetWindow
{
    public static int Show(Func<Node> page, bool raster, int frameRate)
    {
        NativeHeap.ReturnFreedMemory();
        try
        {
            Run(page, raster, frameRate);
            return 0;
        }
        catch (StartupException e)
        {
            Console.Error.WriteLine($"marvoli: {e.Message}");
            return 1;
        }
    }

    private static void Run(Func<Node> page, bool raster, int frameRate)
    {
        using var app = new App(FolderContent.Shipped);
        app.Logged += (level, message) => Console.WriteLine($"{level.ToString().ToUpperInvariant()} {message}");
        app.TargetFrameRate = frameRate;
        using var window = new GameWindow(raster);
        using var audio = new AudioOutput();
        app.Set(audio.Mixer);
        Log.Info(window.Drawing);
        app.Scene.Overlay.Add(page());

        var clock = new SystemClock("");
        var loop = new GameLoop(app, window, audio, clock, new NotificationQueue(clock), new DesktopDevice())
        {
            Pacing = new FramePacing(frameRate),
        };
        long start = Stopwatch.GetTimestamp();
        loop.Run();
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        Console.WriteLine($"frames={loop.FramesDrawn} seconds={seconds:0.0} fps={loop.FramesDrawn / seconds:0.0} {loop.Pacing}");
    }
}

using System.Diagnostics;
using SkiaSharp;

namespace Marvoli.Tools;

/// <summary>Times frames of a running game, drawn in software, at 540x960 unless told otherwise.</summary>
internal sealed class FrameMeter(GameDriver game) : IDisposable
{
    private readonly SKSurface surface =
        SKSurface.Create(new SKImageInfo((int)(Screen.Width * Scale), (int)(Screen.Height * Scale)));

    /// <summary>Pixels per unit of the logical screen.</summary>
    public static float Scale { get; set; } = 0.5f;

    /// <summary>The parts of the renderer switched off, to measure what each saves.</summary>
    public static Shortcut Without { get; set; }

    /// <summary>Whether the canvas is taken to hold the last frame, as a window's buffer in memory does.</summary>
    public static bool HoldsLastFrame { get; set; }

    private bool hasDrawn;

    private SKCanvas Canvas => field ??= surface.Canvas;

    public static double Milliseconds(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Runs an action many times, after as many again to warm up.</summary>
    public static Timings Measure(int times, Action action)
    {
        for (int i = 0; i < times; i++)
            action();

        double[] samples = new double[times];
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < times; i++)
            samples[i] = Milliseconds(action);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Array.Sort(samples);
        return new Timings(samples[times / 2], samples[times * 99 / 100], (double)allocated / times);
    }

    public void Frame()
    {
        game.Step();
        Draw();
    }

    public void Draw()
    {
        game.App.Renderer.Uses = Shortcut.All & ~Without;
        game.App.Draw(Canvas, Scale, holdsLastFrame: HoldsLastFrame && hasDrawn);
        hasDrawn = true;
    }

    /// <summary>What the current frame's draw calls alone cost: they are recorded, and then played back.</summary>
    public double ReplayMilliseconds()
    {
        using var recorder = new SKPictureRecorder();
        game.App.Draw(recorder.BeginRecording(Canvas.DeviceClipBounds), Scale);
        using var calls = recorder.EndRecording();
        return Milliseconds(() => calls.Playback(Canvas));
    }

    public void Dispose() => surface.Dispose();
}

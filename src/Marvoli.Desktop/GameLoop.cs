namespace Marvoli.Desktop;

/// <summary>Runs frames while the window shows, and rests while it is minimised.</summary>
internal sealed class GameLoop(
    App app, GameWindow window, AudioOutput audio, SystemClock clock, NotificationQueue notifications, DesktopDevice device)
{
    private const int RestMilliseconds = 1000;

    /// <summary>A slow frame is caught up in steps of at most this, so that the line earns the same on any machine.</summary>
    private static readonly TimeSpan LongestStep = TimeSpan.FromMilliseconds(50);

    /// <summary>A longer gap between two frames means that the machine slept.</summary>
    private static readonly TimeSpan LongestGap = TimeSpan.FromSeconds(5);

    private readonly WindowInput input = new(window, app.Input, device.Exit);
    private TimeSpan pausedAt;
    private ulong nextFrameAt;
    private ulong frameStartedAt;

    /// <summary>Frames drawn so far, to judge the frame rate by.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>How well the loop keeps to its rate, when someone wants to know.</summary>
    public FramePacing? Pacing { get; init; }

    public void Run()
    {
        for (input.Pump(); !device.ExitRequested; input.Pump())
        {
            if (window.IsMinimised)
                Rest();
            else
                RunFrame();
        }
        GoToBackground();
    }

    private void RunFrame()
    {
        frameStartedAt = SDL_GetTicksNS();
        Pacing?.FrameStarted(Seconds(frameStartedAt));
        if (clock.Lag > LongestGap)
            GoToBackground();
        if (app.IsPaused)
            ComeBack();

        var lag = clock.Lag;
        int steps = (int)(lag / LongestStep) + 1;
        for (int i = 0; i < steps; i++)
        {
            clock.Advance(lag / steps);
            app.Step(lag.TotalSeconds / steps);
        }

        window.Draw(app);
        FramesDrawn++;
        WaitForNextFrame();
    }

    private void WaitForNextFrame()
    {
        ulong now = SDL_GetTicksNS();
        nextFrameAt = Math.Max(now, nextFrameAt + (ulong)(SDL_NS_PER_SECOND / app.TargetFrameRate));
        NativeHeap.TrimWhenCalm(TimeSpan.FromTicks((long)(nextFrameAt - now) / 100), TimeSpan.FromTicks((long)(now - frameStartedAt) / 100));
        now = Math.Min(SDL_GetTicksNS(), nextFrameAt);
        SDL_DelayNS(nextFrameAt - now);
        Pacing?.Waited(Seconds(nextFrameAt - now), Seconds(SDL_GetTicksNS() - now));
    }

    private static double Seconds(ulong nanoseconds) => nanoseconds / (double)SDL_NS_PER_SECOND;

    private void Rest()
    {
        GoToBackground();
        WindowInput.Await(RestMilliseconds);
        clock.Advance(clock.Lag);
        while (notifications.TakeDue() is { } due)
            window.Notify($"{due.Title} · {due.Text}");
    }

    private void GoToBackground()
    {
        if (app.IsPaused)
            return;

        Log.Info("Going to the background.");
        pausedAt = clock.Elapsed;
        audio.Pause();
        app.Pause();
    }

    private void ComeBack()
    {
        Log.Info("Coming back.");
        clock.Advance(clock.Lag);
        window.ClearNotification();
        audio.Resume();
        app.Resume((clock.Elapsed - pausedAt).TotalSeconds);
    }
}

using System.Runtime.CompilerServices;

namespace Marvoli.Driver;

/// <summary>
/// Runs the real game without a window, on a fake clock. Its platform outlives a run, so the game can be closed or
/// killed and started again on the same data. An error in the log ends the run with a <see cref="DriverException"/>.
/// </summary>
public sealed partial class GameDriver(int seed = 1, IContentSource? content = null) : IDisposable
{
    private const double Patience = 30;

    private readonly List<string> errors = [];
    private App? app;
    private int runs;

    public FakePlatform Platform { get; } = new();
    public double FrameSeconds { get; set; } = 1 / 30.0;
    public List<string> Warnings { get; } = [];
    public App App => app ?? throw new DriverException("The game is not running.");
    public bool IsRunning => app is not null;

    /// <summary>Replaced by a tool that wants to draw or time every frame.</summary>
    public Action<App, double> RunFrame { get; set; } = (running, seconds) => running.Step(seconds);

    /// <summary>Starts an empty engine with no game in it.</summary>
    public GameDriver StartEngine()
    {
        app = new App(content ?? FolderContent.Shipped, seed + runs++);
        app.Logged += Record;
        app.Set(Platform.StartRun());
        return this;
    }

    /// <summary>Starts the game as the desktop does, without running a frame.</summary>
    public GameDriver Launch()
    {
        StartEngine();
        GameStart.Boot();
        return this;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Platform.Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            RunFrame(App, FrameSeconds);
            ThrowOnErrors();
        }
    }

    public void Wait(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds));

    public void WaitUntil(
        Func<bool> condition, double atMost = Patience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryWaitUntil(condition, atMost))
            throw new DriverException($"Waited {atMost} s in vain for: {what}");
    }

    public bool TryWaitUntil(Func<bool> condition, double atMost = Patience)
    {
        for (double waited = 0; !condition(); waited += FrameSeconds)
        {
            if (waited >= atMost)
                return false;
            Step();
        }
        return true;
    }

    /// <summary>Runs something that must log an error, and gives that error.</summary>
    public string ExpectError(Action action)
    {
        try
        {
            action();
            ThrowOnErrors();
        }
        catch (DriverException logged)
        {
            return logged.Message;
        }
        throw new DriverException("No error was logged.");
    }

    /// <summary>Minimises the window and restores it after a while.</summary>
    public void Minimise(TimeSpan away)
    {
        App.Pause();
        Platform.Clock.Advance(away);
        App.Resume(away.TotalSeconds);
        Step();
    }

    /// <summary>Closes the window, which runs the background step first.</summary>
    public void Close()
    {
        App.Pause();
        ThrowOnErrors();
        Kill();
    }

    /// <summary>Ends the run as a crash would: only what has been written survives.</summary>
    public void Kill()
    {
        app?.Dispose();
        app = null;
    }

    public void Screenshot(string path, float scale = 0.5f) => File.WriteAllBytes(path, Snapshot.ToPng(scale));

    public void Dispose()
    {
        Kill();
        ThrowOnErrors();
    }

    private void Record(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            errors.Add(message);
        else if (level == LogLevel.Warning)
            Warnings.Add(message);
    }

    private void ThrowOnErrors()
    {
        if (errors.Count == 0)
            return;

        string all = string.Join('\n', errors);
        errors.Clear();
        throw new DriverException(all);
    }
}

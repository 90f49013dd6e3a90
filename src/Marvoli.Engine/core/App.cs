using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>
/// One running game. Everything that looks static hangs from the app of the current thread, so disposing it and
/// making another is a clean restart, and tests can run several games side by side.
/// </summary>
public sealed class App : IDisposable
{
    [ThreadStatic]
    private static App? current;
    private static int slotCount;

    private readonly Queue<Action> posted = new();
    private readonly Renderer renderer;
    private object?[] slots = new object?[32];
    private SpriteWarmer? warmer;

    /// <summary>Makes a new app the current one of this thread, ending the one before it.</summary>
    public App(IContentSource content, int seed = 0)
    {
        current?.Dispose();
        current = this;
        Content = content;
        GameRandom = new Rng(seed);
        CosmeticRandom = new Rng(~seed);
        Sprites = new SpriteLibrary(content);
        Scene = new Scene();
        Input = new InputRouter(Scene);
        renderer = new Renderer(Rasters);
        ReactiveLoop.Install();
    }

    public static App Current => current ?? throw new InvalidOperationException("No app runs on this thread.");

    public IContentSource Content { get; }
    public Scene Scene { get; }
    public InputRouter Input { get; }
    public SpriteLibrary Sprites { get; }
    public AssetStore Assets { get; } = new();
    public BackLayers BackLayers { get; } = new();
    public int TargetFrameRate { get; set; } = 60;
    public bool IsPaused { get; private set; }

    /// <summary>Raised with true on going to the background, and with false on coming back.</summary>
    public event Action<bool>? PauseChanged;

    public event Action<LogLevel, string>? Logged;

    internal static App? CurrentOrNull => current;
    internal FrameClock Clock { get; } = new();
    internal Rng GameRandom { get; }
    internal Rng CosmeticRandom { get; }
    internal ReactiveLoop Reactive { get; } = new();
    internal RoutineRunner Routines { get; } = new();
    internal TweenRunner Tweens { get; } = new();
    internal RasterCache Rasters { get; } = new();
    internal Renderer Renderer => renderer;
    internal Fonts Fonts { get; } = new();
    internal Queue<Behaviour> Starting { get; } = new();
    internal UpdateList Updates { get; } = new(UpdatePhase.Update);
    internal UpdateList Animations { get; } = new(UpdatePhase.Animate);
    internal UpdateList LateUpdates { get; } = new(UpdatePhase.Late);

    /// <summary>Rises with every change that can move a node; layouts recompute at most once per value.</summary>
    internal int LayoutVersion { get; set; }

    /// <summary>The one object of this type that was stored with <see cref="Set"/>.</summary>
    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is set.");

    public T? Find<T>() where T : class => Slot<T>.Index < slots.Length ? (T?)slots[Slot<T>.Index] : null;

    public void Set<T>(T? value) where T : class
    {
        if (Slot<T>.Index >= slots.Length)
            Array.Resize(ref slots, Slot<T>.Index * 2);
        slots[Slot<T>.Index] = value;
    }

    /// <summary>Runs an action at the start of the next frame. This alone may be called from any thread.</summary>
    public void Post(Action action)
    {
        lock (posted)
            posted.Enqueue(action);
    }

    /// <summary>Runs one frame without drawing it. Nothing runs in the background.</summary>
    public void Step(double realSeconds)
    {
        if (IsPaused)
            return;

        Clock.Advance(realSeconds);
        Input.Dispatch();
        RunPosted();
        Assets.FinishLoads();
        RunStarts();
        Updates.Run();
        Routines.Run();
        Reactive.Run();
        Animations.Run();
        Tweens.Run();
        RunStarts();
        LateUpdates.Run();
        Routines.RunEndOfFrame();
    }

    /// <summary>Draws the logical screen at <paramref name="scale"/> pixels per unit, its top left corner at a pixel.</summary>
    /// <remarks>The first drawing sets the making of every sprite's drawing going, on a worker thread.</remarks>
    /// <param name="holdsLastFrame">The canvas still shows what the last call drew, which is then drawn over rather than blended onto.</param>
    public void Draw(SKCanvas canvas, float scale, int left = 0, int top = 0, bool holdsLastFrame = false)
    {
        warmer ??= SpriteWarmer.Start(Sprites.Everything());
        renderer.Draw(canvas, Scene, scale, left, top, holdsLastFrame);
        Rasters.EndFrame(Clock.Real);
    }

    /// <summary>The pixels of the canvas that the last <see cref="Draw"/> changed, for a window to show only those.</summary>
    public IReadOnlyList<SKRectI> ChangedAreas => renderer.ChangedAreas;

    public void Pause()
    {
        if (IsPaused)
            return;

        Input.LoseFocus();
        IsPaused = true;
        PauseChanged?.Invoke(true);
    }

    /// <summary>Comes back from the background. The time away counts as real time but not as game time.</summary>
    public void Resume(double secondsAway)
    {
        if (!IsPaused)
            return;

        Clock.Real += secondsAway;
        IsPaused = false;
        PauseChanged?.Invoke(false);
    }

    /// <summary>Ends the app as the end of the process would: no hook runs, and stored services are disposed.</summary>
    public void Dispose()
    {
        foreach (var service in slots.OfType<IDisposable>())
            service.Dispose();
        Array.Clear(slots);
        warmer?.Dispose();
        renderer.Dispose();
        Rasters.Dispose();
        if (current == this)
            current = null;
    }

    internal void Write(LogLevel level, string message) => Logged?.Invoke(level, message);

    private void RunPosted()
    {
        int count;
        lock (posted)
            count = posted.Count;

        while (count-- > 0)
        {
            Action action;
            lock (posted)
                action = posted.Dequeue();
            action();
        }
    }

    private void RunStarts()
    {
        while (Starting.TryDequeue(out var behaviour))
            behaviour.StartOnce();
    }

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotCount);
    }
}

/*
 * Creates the root's canvases and fixed layers, and connects them to the UI system and the scene.
 * The nodes exist from construction, but OnCreate is what places them and gives UISystem its
 * parents and its lock. OnDestroy undoes the two ties that reach outside this node: the pause
 * event and the overlay canvas.
 */
namespace Marvoli.Game;

public sealed partial class GameRoot
{
    /// <summary>
    /// One below the loading screen, so the lock lies over the ordinary UI but never covers
    /// Loading.
    /// </summary>
    private const int LockOrder = Loading.SortingOrder - 1;

    private readonly Node MainUITrans = new Node().Fill();
    private readonly Node HUDUITrans = new Node().Fill();
    private readonly Node UILock = new Node().Fill().Blocking().Sorted(LockOrder, SortingLayer.Top).Inactive();

    /// <summary>Everything that lies flat on the screen.</summary>
    public Node MainCanvas { get; } = new Node { Name = nameof(MainCanvas) }.Fill();

    /// <summary>The widgets that float over the play field.</summary>
    public Node WorldCanvas { get; } = new() { Name = nameof(WorldCanvas), Layer = SortingLayer.WorldUI };

    public Loading Loading { get; } = new();

    /// <summary>The developer's panel, until start-up destroys it.</summary>
    public CheatWindow? CheatWindow { get => field is { IsDestroyed: false } ? field : null; } = new CheatWindow().Inactive();

    /// <summary>
    /// Does nothing once start-up has destroyed the panel, since the property then gives null.
    /// </summary>
    public void SetCheatWindow(bool show) => CheatWindow?.Active = show;

    public SnapshotCamera SnapshotCam { get; } = new() { Name = "Snapshot Camera" };

    // A canvas is its own transform.
    public Node GetMainCanvasTR => MainCanvas;
    public Node GetWorldCanvasTR => WorldCanvas;

    protected override void OnCreate()
    {
        this.With(WorldCanvas, SnapshotCam);
        // The flat canvas goes into the scene's overlay instead of under this node, which is why
        // OnDestroy has to destroy it by hand.
        Scene.Current.Overlay.Add(MainCanvas.With(HUDUITrans, MainUITrans, UILock, Loading, CheatWindow));
        AddComponent(new GestureDetector());
        UISystem.SetMainUI(MainUITrans);
        UISystem.SetHudUI(HUDUITrans);
        UISystem.SetWorldCanvas(WorldCanvas);
        UISystem.LockScreen = UILock;
        App.Current.PauseChanged += OnApplicationPause;
    }

    protected override void OnDestroy()
    {
        // App.Current keeps the handler until it is removed, and would go on calling a destroyed
        // root.
        App.Current.PauseChanged -= OnApplicationPause;
        MainCanvas.Destroy();
    }
}

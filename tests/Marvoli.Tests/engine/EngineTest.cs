namespace Marvoli.Tests;

/// <summary>An empty engine that runs ten frames a second.</summary>
public abstract class EngineTest : IDisposable
{
    protected GameDriver Game { get; } = new GameDriver { FrameSeconds = 0.1 }.StartEngine();
    protected List<string> Happened { get; } = [];
    protected Node Overlay => Game.App.Scene.Overlay;

    public void Dispose() => Game.Dispose();

    protected Action Note(string what) => () => Happened.Add(what);

    /// <summary>Checks what has happened since the last check.</summary>
    protected void Expect(params string[] expected)
    {
        Assert.Equal(expected, Happened);
        Happened.Clear();
    }
}

namespace Marvoli.Game;

/// <summary>Loads the scene of each play mode.</summary>
public sealed class SceneSystem
{
    private const string MainScene = "Main";

    private static readonly Dictionary<InGameType, string> dicScenePath = new()
    {
        [InGameType.None] = MainScene,
        [InGameType.Main] = "InGameTycoon",
        [InGameType.Event] = "InGameTycoon",
        [InGameType.Select] = "SelectGameTycoon",
    };

    public Node? curLoadInstance => AssetStore.Current.LoadedScene;

    /// <summary>Replaces the loaded scene with a fresh one, also when it is the same.</summary>
    public void ChangeScene(InGameType type, Action? callback = null)
    {
        if (dicScenePath.TryGetValue(type, out string? address))
            AssetStore.Current.LoadScene(address, callback, onFailed: () => Sys.Loading.Hide(true));
    }

    public void UnLoadScene(Action? callback = null)
    {
        if (curLoadInstance is null)
            callback?.Invoke();
        else
            AssetStore.Current.UnloadScene(callback);
    }

    /// <summary>The empty scene that start-up runs in.</summary>
    [ScenePath(MainScene)]
    private sealed class EmptyScene : Node;
}

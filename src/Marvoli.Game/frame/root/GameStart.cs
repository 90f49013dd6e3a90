namespace Marvoli.Game;

/// <summary>The way into the game, for the window and for headless runs alike.</summary>
public static class GameStart
{
    /// <summary>
    /// Starts the game in the current <see cref="App"/>, whose <see cref="PlatformServices"/> must be set. Start-up takes
    /// some frames and ends with <see cref="GameRoot.LoadComplete"/>.
    /// </summary>
    public static void Boot()
    {
        AssetCatalog.Install(typeof(GameRoot).Assembly);
        GameRoot.Load();
    }
}

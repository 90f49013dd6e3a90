namespace Marvoli.Game;

/// <summary>The root of a play scene.</summary>
public abstract class InGameMode : Node
{
    protected InGameMode() => IngameCamera = Add(new PanAndZoom());

    public PanAndZoom IngameCamera { get; }

    public abstract void Load();

    protected override void OnCreate()
    {
        Sys.InGame.RegisteInGame(this);
        Load();
    }
}

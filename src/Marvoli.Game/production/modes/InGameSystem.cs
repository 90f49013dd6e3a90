namespace Marvoli.Game;

/// <summary>Knows the running play mode.</summary>
public sealed partial class InGameSystem
{
    public InGameMode? CurInGame { get; private set; }

    public void RegisteInGame(InGameMode mode) => CurInGame = mode;

    public void ChangeMode(InGameType type)
    {
        Sys.Loading.Show(true);
        Sys.Root.SceneSystem.ChangeScene(type);
    }

    public void NextGameStage(bool Init) => Sys.Data.StageData.Init(Sys.Data.StageData.StageIdx + (Init ? 0 : 1));
}

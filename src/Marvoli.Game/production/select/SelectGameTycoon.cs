namespace Marvoli.Game;

/// <summary>The toy-design game.</summary>
[ScenePath("SelectGameTycoon")]
public sealed class SelectGameTycoon : InGameMode
{
    public override void Load() => Sys.Loading.Hide(false);
}

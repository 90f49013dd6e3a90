namespace Marvoli.Game;

/// <summary>The main game and live events.</summary>
[ScenePath("InGameTycoon")]
public sealed class InGameTycoon : InGameMode
{
    public override void Load() => Sys.Loading.Hide(false);
}

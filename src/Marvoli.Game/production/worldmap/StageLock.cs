namespace Marvoli.Game;

/// <summary>Shows its node only once the player is past a stage.</summary>
public sealed class StageLock(int lockStage) : Component
{
    public int LockStage { get; } = lockStage;

    protected override void OnCreate() => Node.Active = LockStage < Sys.StageIdx;
}

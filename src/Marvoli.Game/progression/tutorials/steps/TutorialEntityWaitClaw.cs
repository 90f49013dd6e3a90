namespace Marvoli.Game;

/// <summary>Waits until the claw ends its next trip.</summary>
public sealed class TutorialEntityWaitClaw : TutorialEntity
{
    public override void StartEntity()
    {
        base.StartEntity();
        if (ProjectUtility.RunningStage is { } stage)
            stage.FacilityEnd.OnEndClaw = Done;
        else
            Done();
    }
}

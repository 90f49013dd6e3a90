namespace Marvoli.Game;

/// <summary>Makes one dust at the start machine.</summary>
public sealed class TutorialEntityGenericDust : InstantStep
{
    protected override void Perform()
    {
        if (ProjectUtility.RunningStage is { } stage)
            Tycoon?.CreateDust(random: false, stage.FacilityStart.WorldPosition);
    }
}

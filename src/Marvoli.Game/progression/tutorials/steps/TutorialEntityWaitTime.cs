namespace Marvoli.Game;

/// <summary>Waits some seconds of real time.</summary>
public sealed class TutorialEntityWaitTime(float waitTime) : TutorialEntity
{
    public override void StartEntity()
    {
        base.StartEntity();
        DoneAfter(waitTime);
    }
}

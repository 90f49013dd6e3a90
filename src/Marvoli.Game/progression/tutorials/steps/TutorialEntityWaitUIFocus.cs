namespace Marvoli.Game;

/// <summary>Holds the spotlight on a target for some seconds of real time.</summary>
public sealed class TutorialEntityWaitUIFocus(float waitTime) : FocusStep
{
    public override void StartEntity()
    {
        base.StartEntity();
        DoneAfter(waitTime);
    }
}

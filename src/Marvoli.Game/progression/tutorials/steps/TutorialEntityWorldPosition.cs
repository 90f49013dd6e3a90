namespace Marvoli.Game;

/// <summary>Moves the first node of its active list onto a target, for a later step to show it there.</summary>
public sealed class TutorialEntityWorldPosition(TutorialIdent id) : InstantStep
{
    protected override void Perform()
    {
        if (activeList is [var marker, ..] && Sys.Tutorial.GetRegister(id) is { } register)
            marker.ScreenPosition = register.Target.ScreenPosition;
    }
}

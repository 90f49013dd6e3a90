namespace Marvoli.Game;

/// <summary>Waits until there is a toy on the line.</summary>
public sealed class TutorialEntityWaitProduct : TutorialEntity
{
    protected override void OnUpdate()
    {
        if (Tycoon is not { } tycoon || tycoon.GetActiveProduct(0) is not null)
            Done();
    }
}

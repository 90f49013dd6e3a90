namespace Marvoli.Game;

/// <summary>A step that does one thing and is complete before its start returns.</summary>
public abstract class InstantStep : TutorialEntity
{
    public sealed override void StartEntity()
    {
        base.StartEntity();
        Perform();
        Done();
    }

    protected abstract void Perform();
}

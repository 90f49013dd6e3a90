namespace Marvoli.Game;

/// <summary>Something that steps share. Hidden and shown again within a frame, it makes no new entrance.</summary>
public abstract class TutorialProp : Node
{
    private long hiddenInFrame = -1;

    protected abstract void OnShown(bool isEntrance);

    protected sealed override void OnEnable() => OnShown(isEntrance: hiddenInFrame != Time.Frame);

    protected sealed override void OnDisable() => hiddenInFrame = Time.Frame;
}

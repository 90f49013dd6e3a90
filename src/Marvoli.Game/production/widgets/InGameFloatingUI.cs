namespace Marvoli.Game;

/// <summary>A widget that hangs over a point of the play field.</summary>
public abstract class InGameFloatingUI : Node, IFloatingUI
{
    /// <summary>Follows its anchor every frame, instead of only going there once.</summary>
    protected bool TrackingPos { get; init; }

    protected Node? FollowTrans { get; private set; }

    public virtual void Init(Node parent)
    {
        FollowTrans = parent;
        WorldPosition = parent.WorldPosition;
    }

    protected override void OnLateUpdate()
    {
        if (TrackingPos && FollowTrans is { IsDestroyed: false })
            WorldPosition = FollowTrans.WorldPosition;
    }
}

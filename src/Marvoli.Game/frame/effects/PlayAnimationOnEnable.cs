namespace Marvoli.Game;

/// <summary>Plays a clip from its start each time its node is shown.</summary>
public sealed class PlayAnimationOnEnable(Clip animationClip) : Component
{
    protected override void OnCreate() => Node.AddComponent(new Animator().Add("Show", animationClip));
}

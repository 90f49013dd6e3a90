namespace Marvoli.Game;

/// <summary>Puts the spotlight on a target and leaves it there for the steps that follow.</summary>
public sealed class TutorialEntityFocus : TargetedStep
{
    public float paddingValue { get; init; } = 1.5f;

    public override void StartEntity()
    {
        base.StartEntity();
        if (FindTarget() is { } node)
        {
            node.Active = Map.Spotlight.Active = true;
            Map.Spotlight.Aim(node, paddingValue);
        }
        Done();
    }
}

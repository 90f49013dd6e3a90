namespace Marvoli.Game;

/// <summary>A step that is about something on the screen or in the play field.</summary>
public abstract class TargetedStep : TutorialEntity
{
    /// <summary>With <see cref="TutorialIdent.None"/>, the step keeps the <see cref="target"/> that it was given.</summary>
    public TutorialIdent id { get; init; }

    public int targetIdx { get; init; } = -1;

    public int targetSubIdx { get; init; } = -1;

    public Node? target { get => field is { IsDestroyed: false } ? field : null; set; }

    public override string ToString() => $"{base.ToString()} at {id}";

    protected Node? FindTarget() =>
        id == TutorialIdent.None ? target : target = Sys.Tutorial.Resolve(id, targetIdx, targetSubIdx);
}

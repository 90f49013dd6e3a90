namespace Marvoli.Game;

/// <summary>Moves the camera close to a target, or without one zooms out where it stands.</summary>
public sealed class TutorialEntityInGameCamera : TargetedStep
{
    private const float ZoomStep = 1.2f;

    /// <summary>Without a target: zooms out to the overview, and not a step beyond it.</summary>
    public bool basicZoom { get; init; }

    public bool Immediately { get; init; }

    /// <summary>With <see cref="basicZoom"/>: back to the view that a stage opens on, with the head of the line clear of the bars.</summary>
    public bool toLineHead { get; init; }

    public override void StartEntity()
    {
        base.StartEntity();
        if (Sys.Camera is not { } camera || Destination(camera) is not var (position, size))
        {
            Done();
        }
        else if (Immediately)
        {
            camera.FocusPositionImmediately(position, size);
            Done();
        }
        else
        {
            camera.FocusPosition(position, size);
            camera.OnFoucusEnd += Done;
        }
    }

    private (Vector2 Position, float Size)? Destination(PanAndZoom camera)
    {
        if (id == TutorialIdent.None && toLineHead)
            return (InGameMode.LineHead, camera.zoomOutSize);

        if (id == TutorialIdent.None)
            return (camera.cam.Position, camera.zoomOutSize * (basicZoom ? 1 : ZoomStep));

        return FindTarget() is { } node ? (node.WorldPosition, camera.zoomOutSize / ZoomStep) : null;
    }
}

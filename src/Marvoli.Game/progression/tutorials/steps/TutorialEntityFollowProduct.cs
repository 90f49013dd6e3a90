using System.Collections;

namespace Marvoli.Game;

/// <summary>The camera follows the oldest toy: to the end of the line, or until a moment after it reaches a state.</summary>
public sealed class TutorialEntityFollowProduct : TutorialEntity
{
    private const float LingerSeconds = 0.5f;

    private Node? lead;

    /// <summary>In world units.</summary>
    public float zoomSize { get; init; } = 15;

    public bool End { get; init; }

    public Product.State waitState { get; init; }

    public override void StartEntity()
    {
        base.StartEntity();
        if (Tycoon?.GetActiveProduct(0) is not { } toy || Sys.Camera is not { } camera)
        {
            Done();
            return;
        }

        lead = camera.Parent!.Add(new CameraLead(camera, toy.GetImgTrns()));
        camera.FollowCameraPos(lead, zoomSize * Camera.Unit);

        // A toy that leaves the line will not reach its state any more either.
        toy.OnEnd += Done;
        if (!End)
            StartRoutine(AwaitState(toy));
    }

    protected override void OnDisable()
    {
        Sys.Camera?.EndFollow();
        lead?.Destroy();
    }

    private IEnumerator AwaitState(Product toy)
    {
        yield return Wait.Until(() => toy.CurState == waitState);
        yield return Wait.Seconds(LingerSeconds);
        Done();
    }
}

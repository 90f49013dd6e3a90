namespace Marvoli.Game;

/// <summary>
/// What the camera follows in place of a toy. It sets out from where the camera stands and keeps the view inside the
/// stage, so that the picture jumps neither when the following begins nor when it ends.
/// </summary>
internal sealed class CameraLead(PanAndZoom camera, Node subject) : Node
{
    private const float CatchUpRate = 4;

    protected override void OnCreate() => WorldPosition = camera.cam.Position;

    protected override void OnUpdate()
    {
        var half = camera.cam.View.Size / 2;
        Vector2 min = new(camera.boundMinX, camera.boundMinY), max = new(camera.boundMaxX, camera.boundMaxY);
        var wanted = Vector2.Clamp(subject.WorldPosition, min + half, max - half);
        WorldPosition = Vector2.Lerp(WorldPosition, wanted, 1 - MathF.Exp(-CatchUpRate * Time.Delta));
    }
}

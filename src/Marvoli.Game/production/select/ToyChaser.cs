namespace Marvoli.Game;

/// <summary>
/// The point that the camera follows in place of the toy itself. It trails the toy softly and stays inside the room,
/// so the view neither jumps nor looks past the walls when the toy is in a side lane.
/// </summary>
internal sealed class ToyChaser(PanAndZoom camera) : Node
{
    private const float Eagerness = 4;

    /// <summary>Keeps the toy above the middle of the screen, clear of the dialogs.</summary>
    private const float Headroom = 140;

    private Node? target;

    public void Chase(Node toy)
    {
        target = toy;
        Position = camera.cam.Position;
        camera.FollowCameraPos(this);
    }

    protected override void OnUpdate()
    {
        if (target is null)
            return;

        var half = camera.cam.View.Size / 2;
        float catchUp = 1 - MathF.Exp(-Eagerness * Time.Delta);
        var goal = Vector2.Lerp(Position, target.WorldPosition - new Vector2(0, Headroom), catchUp);
        float reach = Math.Max(0, camera.boundMaxX - half.X);
        Position = new Vector2(Math.Clamp(goal.X, -reach, reach), Math.Min(goal.Y, camera.boundMaxY - half.Y));
    }
}

namespace Kestrune;

public static partial class Utility
{
    /// <summary>Where a point of the play field lies in the space that a canvas's world positions are in.</summary>
    public static Vector2 worldToUISpace(Node parentCanvas, Vector2 worldPos) =>
        parentCanvas.LocalToWorld(worldToLocalUISpace(parentCanvas, worldPos));

    /// <summary>Where a point of the play field lies inside a node.</summary>
    public static Vector2 worldToLocalUISpace(Node parentT, Vector2 worldPos) =>
        parentT.ScreenToLocal(Camera.Main.WorldToScreen(worldPos));

    public static void SetActiveCheck(Node? target, bool value)
    {
        if (target is { IsDestroyed: false } && target.Active != value)
            target.Active = value;
    }

    public static void SetInterActiveCheck(Button? target, bool value)
    {
        if (target is { IsDestroyed: false })
            target.Interactable = value;
    }
}

namespace Marvoli.Engine;

/// <summary>The orthographic view of the play field. The field is measured in the screen's pixels at the default size.</summary>
public sealed class Camera
{
    /// <summary>The pixels in one world unit, for distances and speeds that are tuned in units.</summary>
    public const float Unit = 50;

    public const float DefaultSize = Screen.Height / 2f;

    public static Camera Main => App.Current.Scene.Camera;

    /// <summary>The point of the field at the middle of the screen.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Half the height of the view.</summary>
    public float Size { get; set; } = DefaultSize;

    public float Zoom => DefaultSize / Size;

    /// <summary>What the screen shows of the field.</summary>
    public Rect View => Rect.Around(Position, Screen.Size / Zoom);

    internal Matrix3x2 Matrix => Matrix3x2.CreateScale(Zoom) with { Translation = WorldToScreen(Vector2.Zero) };

    public Vector2 WorldToScreen(Vector2 point) => (point - Position) * Zoom + Screen.Center;

    public Vector2 ScreenToWorld(Vector2 point) => (point - Screen.Center) / Zoom + Position;
}

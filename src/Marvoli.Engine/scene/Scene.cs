namespace Marvoli.Engine;

/// <summary>Drawn from first to last; the pointer meets them the other way round.</summary>
public enum SortingLayer
{
    Background,
    World,
    WorldUI,
    Page,
    Popup,
    Top,
}

/// <summary>The logical screen, whatever the window's size. Its origin is the bottom left corner.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;

    public static Vector2 Size => new(Width, Height);
    public static Vector2 Center => Size / 2;
    public static Rect Rect => new(0, 0, Width, Height);
}

/// <summary>The two roots of the tree: the play field, seen through the camera, and what lies flat on the screen.</summary>
public sealed class Scene
{
    private readonly DrawList picking = new();

    internal Scene()
    {
        World.BecomeRoot();
        Overlay.BecomeRoot();
    }

    public static Scene Current => App.Current.Scene;

    public Node World { get; } = new() { Name = "World", Layer = SortingLayer.World };

    /// <summary>As large as the screen. A world position below it is a screen position.</summary>
    public Node Overlay { get; } = new() { Name = "Overlay", Layer = SortingLayer.Page, Position = Screen.Center, Size = Screen.Size };

    public Camera Camera { get; } = new();

    /// <summary>The frontmost node that blocks the pointer at a screen point.</summary>
    public Node? NodeAt(Vector2 screenPoint) =>
        picking.Pick(this, screenPoint, static node => node.BlocksPointer ? node.LocalRect : null);

    /// <summary>The frontmost collider at a point of the play field. One without a <typeparamref name="T"/> is passed over.</summary>
    public T? ColliderAt<T>(Vector2 worldPoint) where T : class =>
        picking.Pick(this, Camera.WorldToScreen(worldPoint), static node =>
            node.Get<BoxCollider>() is { Enabled: true } collider && node.Get<T>() is not null ? collider.LocalBounds : null)?.Get<T>();

    /// <summary>Every <typeparamref name="T"/> in the scene. This walks the whole tree, so it is for tests and tools.</summary>
    public IEnumerable<T> GetAll<T>() where T : class => World.GetAll<T>().Concat(Overlay.GetAll<T>());
}

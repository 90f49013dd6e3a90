namespace Marvoli.Engine;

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
    public Node Overlay { get; } =
        new() { Name = "Overlay", Layer = SortingLayer.Page, Position = Screen.Center, Size = Screen.Size };

    public Camera Camera { get; } = new();

    /// <summary>The frontmost node that blocks the pointer at a screen point.</summary>
    public Node? NodeAt(Vector2 screenPoint) =>
        picking.Pick(this, screenPoint, static node => node.BlocksPointer ? node.LocalRect : null);

    /// <summary>The frontmost <typeparamref name="T"/> whose collider holds a point of the play field.</summary>
    public T? ColliderAt<T>(Vector2 worldPoint) where T : class =>
        picking.Pick(this, Camera.WorldToScreen(worldPoint), ColliderBounds<T>)?.Get<T>();

    /// <summary>Every <typeparamref name="T"/> in the scene. This walks the whole tree, so it is for tests and tools.</summary>
    public IEnumerable<T> GetAll<T>() where T : class => World.GetAll<T>().Concat(Overlay.GetAll<T>());

    private static Rect? ColliderBounds<T>(Node node) where T : class =>
        node.Get<BoxCollider>() is { Enabled: true } collider && node.Get<T>() is not null ? collider.LocalBounds : null;
}

namespace Marvoli.Engine;

/// <summary>The area in which a play-field object can be found by <see cref="Scene.ColliderAt"/>.</summary>
public sealed class BoxCollider(Vector2 size, Vector2 center = default) : Component
{
    public Rect LocalBounds { get; set; } = Rect.Around(center, size);

    /// <summary>The area in the play field.</summary>
    public Rect Bounds
    {
        get
        {
            Vector2 a = Node.LocalToWorld(LocalBounds.Min), b = Node.LocalToWorld(LocalBounds.Max);
            return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }
}

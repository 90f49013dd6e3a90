namespace Marvoli.Engine;

// Where a node is and how it shows. Its local origin is its pivot, and y points up.
public partial class Node
{
    private Vector2 size;

    /// <summary>From the anchor, or from the place that a stack or stretching gives the node, to its pivot.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Added to the position. Clips move this, so that they work wherever a layout puts the node.</summary>
    public Vector2 Offset { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>The point of the parent's rectangle that the position counts from.</summary>
    public Vector2 Anchor { get; set; } = Anchors.Center;

    /// <summary>The point of its own rectangle that the node is placed by, and turns and scales around.</summary>
    public Vector2 Pivot { get; set; } = Anchors.Center;

    /// <summary>Takes the parent's width less the margins. In a row: shares the width that the others leave.</summary>
    public bool StretchX { get; set => SetLayout(ref field, value); }

    /// <summary>Takes the parent's height less the margins. In a column: shares the height that the others leave.</summary>
    public bool StretchY { get; set => SetLayout(ref field, value); }

    public Insets Margin { get; set => SetLayout(ref field, value); }

    /// <summary>Placed by its anchor even inside a stack, where it then takes no room.</summary>
    public bool Floating { get; set => SetLayout(ref field, value); }

    /// <summary>A side that is set to 0 takes its natural length: that of the text, the sprite or the stacked children.</summary>
    public Vector2 Size
    {
        get => new(Width, Height);
        set => SetLayout(ref size, value);
    }

    public float Width
    {
        get => StretchX && Parent is not null ? Parent.WidthFor(this) - Margin.Left - Margin.Right
            : size.X > 0 ? size.X : NaturalWidth;
        set => Size = size with { X = value };
    }

    public float Height
    {
        get => StretchY && Parent is not null ? Parent.HeightFor(this) - Margin.Top - Margin.Bottom
            : size.Y > 0 ? size.Y : NaturalHeight;
        set => Size = size with { Y = value };
    }

    /// <summary>False hides the branch from the eye and the pointer, but it keeps its room and goes on running.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Fades the whole branch.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Draws the whole branch without colour.</summary>
    public bool Grey { get; set; }

    /// <summary>Turns the hues of the whole branch by so many degrees.</summary>
    public float Hue { get; set; }

    /// <summary>Cuts the branch, for the eye and the pointer, to this node's upright rectangle.</summary>
    public bool Masks { get; set; }

    public float MaskRadius { get; set; }

    /// <summary>The branch's sorting layer; null takes the parent's.</summary>
    public SortingLayer? Layer { get; set; }

    /// <summary>The branch's order within its layer; null takes the parent's. Equal orders go by the tree.</summary>
    public int? Order { get; set; }

    /// <summary>The pointer stops at this node's rectangle, and its events go to the nearest handler from here up.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>The pointer passes through the whole branch.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>The branch still stops the pointer, but nothing in it answers.</summary>
    public bool InputLocked { get; set; }

    public Rect LocalRect
    {
        get
        {
            var extent = Size;
            return new Rect(-Pivot.X * extent.X, -Pivot.Y * extent.Y, extent.X, extent.Y);
        }
    }

    /// <summary>The pivot in the node's own space: the play field below the world root, or else the screen.</summary>
    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => Position += (Parent?.WorldToLocal(value) ?? value) - Origin;
    }

    /// <summary>The pivot on the screen, seen through the camera if the node is in the play field.</summary>
    public Vector2 ScreenPosition
    {
        get => ScreenMatrix.Translation;
        set => WorldPosition = InWorld ? Host.Scene.Camera.ScreenToWorld(value) : value;
    }

    public Rect WorldRect => LocalRect.Transform(WorldMatrix);
    public Rect ScreenRect => LocalRect.Transform(ScreenMatrix);

    /// <summary>An area in this node's own space, as it stands on the screen.</summary>
    public Rect ToScreen(Rect local) => local.Transform(ScreenMatrix);
    public bool InWorld => IsWithin(Host.Scene.World);

    /// <summary>The size as it was set, with 0 for a natural side.</summary>
    protected Vector2 GivenSize => size;

    protected virtual float NaturalWidth => 0;
    protected virtual float NaturalHeight => 0;

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = Origin;
            return matrix;
        }
    }

    private Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
    private Matrix3x2 ScreenMatrix => InWorld ? WorldMatrix * Host.Scene.Camera.Matrix : WorldMatrix;
    private Vector2 Origin => Position + Offset + (Parent?.PlaceOf(this) ?? Vector2.Zero);

    public Vector2 LocalToWorld(Vector2 point) => Vector2.Transform(point, WorldMatrix);

    public Vector2 WorldToLocal(Vector2 point) => Unproject(point, WorldMatrix);

    public Vector2 ScreenToLocal(Vector2 point) => Unproject(point, ScreenMatrix);

    /// <summary>Draws the node itself, in its local space, beneath its children.</summary>
    protected virtual void Draw(Painter painter) { }

    /// <summary>Sets a value that the size or place of some node depends on.</summary>
    protected void SetLayout<T>(ref T storage, T value)
    {
        if (EqualityComparer<T>.Default.Equals(storage, value))
            return;

        storage = value;
        InvalidateLayout();
    }

    private protected void InvalidateLayout() => Host.LayoutVersion++;

    private protected virtual float WidthFor(Node child) => Width;

    private protected virtual float HeightFor(Node child) => Height;

    /// <summary>Where a child's pivot lies when its position is zero.</summary>
    private protected virtual Vector2 PlaceOf(Node child)
    {
        if (child.Anchor == Pivot && !child.StretchX && !child.StretchY)
            return Vector2.Zero;

        var rect = LocalRect;
        return rect.Min + new Vector2(
            child.StretchX ? child.Margin.Left + child.Pivot.X * child.Width : child.Anchor.X * rect.Width,
            child.StretchY ? child.Margin.Bottom + child.Pivot.Y * child.Height : child.Anchor.Y * rect.Height);
    }

    internal void Paint(Painter painter) => Draw(painter);

    /// <summary>The matrix that the node was last painted on the screen with, to tell a moving node from one at rest.</summary>
    internal Matrix3x2 PaintedWith { get; set; }

    private static Vector2 Unproject(Vector2 point, Matrix3x2 matrix) =>
        Matrix3x2.Invert(matrix, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;
}

namespace Marvoli.Engine;

/// <summary>A shown node with everything that it inherits from those above it. The matrix leads to the screen.</summary>
internal struct DrawItem
{
    public Node Node;
    public Matrix3x2 Matrix;
    public float Alpha;
    public float Hue;
    public bool Grey;
    public SortingLayer Layer;
    public int Order;
    public Rect Mask;
    public float MaskRadius;
}

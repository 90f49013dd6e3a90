namespace Marvoli.Engine;

/// <summary>The words that layouts are written in. Each gives the node back, so that a layout is one expression.</summary>
public static class NodeExtensions
{
    extension<T>(T node) where T : Node
    {
        /// <summary>Adds children, skipping nulls.</summary>
        public T With(params ReadOnlySpan<Node?> children)
        {
            foreach (var child in children)
            {
                if (child is not null)
                    node.Add(child);
            }
            return node;
        }

        public T Having(Component component)
        {
            node.AddComponent(component);
            return node;
        }

        /// <summary>Hands the node to a field from the middle of an expression.</summary>
        public T As(out T target) => target = node;

        public T At(float x, float y) => node.At(new Vector2(x, y));

        public T At(Vector2 position)
        {
            node.Position = position;
            return node;
        }

        /// <summary>A side of 0 stays natural.</summary>
        public T Sized(float width, float height)
        {
            node.Size = new Vector2(width, height);
            return node;
        }

        public T Sized(float side) => node.Sized(side, side);

        /// <summary>Puts a point of the node at the same point of its parent, moved by x and y (y is up).</summary>
        public T Dock(Vector2 anchor, float x = 0, float y = 0) => node.Pin(anchor, x, y).Pivoted(anchor);

        /// <summary>Puts the node's pivot, normally its middle, at a point of its parent: a badge on a corner.</summary>
        public T Pin(Vector2 anchor, float x = 0, float y = 0)
        {
            node.Anchor = anchor;
            node.Floating = true;
            return node.At(x, y);
        }

        public T Pivoted(Vector2 pivot)
        {
            node.Pivot = pivot;
            return node;
        }

        public T Fill(Insets margin = default) =>
            node.FillWidth(margin.Left, margin.Right).FillHeight(margin.Top, margin.Bottom);

        public T FillWidth(float left = 0, float? right = null)
        {
            node.StretchX = true;
            node.Margin = node.Margin with { Left = left, Right = right ?? left };
            return node;
        }

        public T FillHeight(float top = 0, float? bottom = null)
        {
            node.StretchY = true;
            node.Margin = node.Margin with { Top = top, Bottom = bottom ?? top };
            return node;
        }

        /// <summary>Covers its parent without taking room in it: the background of a row or column.</summary>
        public T Backdrop(Insets margin = default)
        {
            node.Floating = true;
            return node.Fill(margin);
        }

        public T Scaled(float scale)
        {
            node.Scale = new Vector2(scale);
            return node;
        }

        public T Rotated(float degrees)
        {
            node.Rotation = degrees;
            return node;
        }

        public T Faded(float alpha)
        {
            node.Alpha = alpha;
            return node;
        }

        public T Inactive()
        {
            node.Active = false;
            return node;
        }

        public T Blocking()
        {
            node.BlocksPointer = true;
            return node;
        }

        public T Masked(float radius = 0)
        {
            node.Masks = true;
            node.MaskRadius = radius;
            return node;
        }

        public T Sorted(int order, SortingLayer? layer = null)
        {
            node.Order = order;
            node.Layer = layer ?? node.Layer;
            return node;
        }
    }

    /// <summary>Ends a subscription when its owner is destroyed.</summary>
    public static void AddTo(this IDisposable binding, Behaviour owner) => owner.Own(binding);
}

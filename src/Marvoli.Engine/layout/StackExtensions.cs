namespace Marvoli.Engine;

/// <summary>The layout words of rows, columns and grids.</summary>
public static class StackExtensions
{
    extension<T>(T stack) where T : Stack
    {
        public T Padded(Insets padding)
        {
            stack.Padding = padding;
            return stack;
        }

        public T Aligned(Vector2 align)
        {
            stack.Align = align;
            return stack;
        }
    }
}

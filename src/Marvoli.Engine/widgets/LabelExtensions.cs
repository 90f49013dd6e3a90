/*
 * Each call sets one property on the label it is given and returns that same instance, typed as T,
 * so calls can be chained and a subclass of Label keeps its own type along the chain.
 */
namespace Marvoli.Engine;

/// <summary>The layout words of labels.</summary>
public static class LabelExtensions
{
    extension<T>(T label) where T : Label
    {
        public T Colored(Color color)
        {
            label.Color = color;
            return label;
        }

        public T TextAt(Vector2 align)
        {
            label.Align = align;
            return label;
        }

        public T Wrapping()
        {
            label.Wrap = true;
            return label;
        }

        public T Cutting()
        {
            label.Cut = true;
            return label;
        }

        public T NoWiderThan(float width)
        {
            label.MaxWidth = width;
            return label;
        }
    }
}

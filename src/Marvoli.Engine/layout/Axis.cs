namespace Marvoli.Engine;

/// <summary>The direction of a stack or a list.</summary>
public enum Axis
{
    X,
    Y,
}

namespace Marvoli.Engine;

/// <summary>Children from top to bottom.</summary>
public class Column(float spacing, params ReadOnlySpan<Node?> children) : LineStack(Axis.Y, spacing, children);

namespace Marvoli.Engine;

/// <summary>Children from left to right.</summary>
public class Row(float spacing, params ReadOnlySpan<Node?> children) : LineStack(Axis.X, spacing, children);

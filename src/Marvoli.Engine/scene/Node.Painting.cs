using System.Collections.Concurrent;
using System.Reflection;

namespace Marvoli.Engine;

// Whether a node draws anything of its own, for the drawing to pass over the many that only hold others.
public partial class Node
{
    /// <summary>What each class of node is found to do, which never changes.</summary>
    private static readonly ConcurrentDictionary<Type, bool> paintingClasses = [];

    private bool? paints;

    /// <summary>The node's class draws something of its own, rather than only holding others.</summary>
    internal bool Paints => paints ??= paintingClasses.GetOrAdd(GetType(), static type =>
        type.GetMethod(nameof(Draw), BindingFlags.Instance | BindingFlags.NonPublic, [typeof(Painter)])?.DeclaringType != typeof(Node));
}

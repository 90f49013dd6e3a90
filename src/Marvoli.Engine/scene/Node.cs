using System.Collections;

namespace Marvoli.Engine;

/// <summary>An object of the scene tree. This file holds the tree and its life; Node.Transform.cs says where it is.</summary>
public partial class Node : Behaviour
{
    private readonly List<Node> children = [];
    private List<Component>? components;
    private int childrenVersion;
    private bool isRoot;

    public Node()
    {
    }

    public Node(params ReadOnlySpan<Node?> children) => this.With(children);

    public string Name { get; set; } = "";
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;

    /// <summary>The node's own switch. An inactive node and all below it neither update, draw nor take up room.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            InvalidateLayout();
            Refresh();
        }
    } = true;

    /// <summary>In the scene, with this node and every one above it active.</summary>
    public bool IsActive { get; private set; }

    public bool InScene { get; private set; }

    /// <summary>Active, and drawn where the eye can see it: neither it nor any node above it hidden or faded out.</summary>
    public bool IsSeen
    {
        get
        {
            for (var node = this; node is not null; node = node.Parent)
            {
                if (!node.Visible || node.Alpha <= 0.01f)
                    return false;
            }
            return IsActive;
        }
    }

    /// <summary>Rises at each deactivation, which is how routines learn that they have ended.</summary>
    internal int Activation { get; private set; }

    internal List<Node> ChildList => children;

    /// <summary>Makes a node the last child, taking it from its former parent. It keeps its local placement.</summary>
    public T Add<T>(T child) where T : Node => Insert(int.MaxValue, child);

    public T Insert<T>(int index, T child) where T : Node
    {
        child.Parent?.Unlink(child);
        children.Insert(Math.Min(index, children.Count), child);
        childrenVersion++;
        child.Parent = this;
        InvalidateLayout();
        child.Refresh();
        return child;
    }

    public void BringToFront() => Parent?.Add(this);

    public void SendToBack() => Parent?.Insert(0, this);

    /// <summary>Ends the node and all below it at once. Destroying twice is harmless.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        Refresh();
        EndTree();
        Parent?.Unlink(this);
        Parent = null;
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    public T AddComponent<T>(T component) where T : Component
    {
        component.Node = this;
        (components ??= []).Add(component);
        if (InScene)
        {
            component.CreateOnce();
            component.SetRunning(IsActive && component.Enabled);
        }
        return component;
    }

    /// <summary>This node if it is a <typeparamref name="T"/>, or else its first component that is.</summary>
    public T? Get<T>() where T : class
    {
        if (this is T self)
            return self;

        for (int i = 0; i < components?.Count; i++)
        {
            if (components[i] is T match)
                return match;
        }
        return null;
    }

    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Every <typeparamref name="T"/> on this node and below it, active or not, in tree order.</summary>
    public IEnumerable<T> GetAll<T>() where T : class
    {
        var found = new List<T>();
        Gather(found);
        return found;
    }

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>
    /// Runs an iterator's first pass at once and the rest over later frames (see <see cref="Wait"/>), until it ends
    /// or the node is deactivated. An inactive node runs none of it.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps) => Host.Routines.Start(this, steps);

    /// <summary>Calls back after some game time, unless the node is deactivated first.</summary>
    public Routine After(float seconds, Action action)
    {
        return StartRoutine(Steps());

        IEnumerator Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    public void StopRoutines() => Activation++;

    public override string ToString() => Name.Length > 0 ? $"{GetType().Name} '{Name}'" : GetType().Name;

    internal void BecomeRoot()
    {
        isRoot = true;
        Refresh();
    }

    private void Unlink(Node child)
    {
        children.Remove(child);
        childrenVersion++;
        InvalidateLayout();
    }

    private void Gather<T>(List<T> found) where T : class
    {
        if (this is T self)
            found.Add(self);
        if (components is not null)
            found.AddRange(components.OfType<T>());
        foreach (var child in children)
            child.Gather(found);
    }

    /// <summary>Settles the flags of the whole branch first, so that every hook sees the tree as it will be.</summary>
    private void Refresh()
    {
        bool wasInScene = InScene;
        if (!MarkTree())
            return;

        if (InScene && !wasInScene)
            CreateTree();
        RunTree();
    }

    private bool MarkTree()
    {
        bool inScene = !IsDestroyed && (isRoot || Parent is { InScene: true });
        bool active = inScene && Active && (isRoot || Parent!.IsActive);
        if (inScene == InScene && active == IsActive)
            return false;

        if (IsActive && !active)
            Activation++;
        InScene = inScene;
        IsActive = active;
        foreach (var child in children)
            child.MarkTree();
        return true;
    }

    private void CreateTree()
    {
        VisitChildren(static child => child.CreateTree());
        CreateOnce();
        for (int i = 0; i < components?.Count; i++)
            components[i].CreateOnce();
    }

    private void RunTree()
    {
        VisitChildren(static child => child.RunTree());
        for (int i = 0; i < components?.Count; i++)
            components[i].SetRunning(IsActive && components[i].Enabled);
        SetRunning(IsActive);
    }

    private void EndTree()
    {
        IsDestroyed = true;
        foreach (var child in children.ToArray())
        {
            if (!child.IsDestroyed)
                child.EndTree();
        }
        components?.ForEach(component => component.End());
        End();
    }

    /// <summary>A hook may change the children. Visits are idempotent, so the walk then simply starts over.</summary>
    private void VisitChildren(Action<Node> visit)
    {
        for (int i = 0; i < children.Count; i++)
        {
            int version = childrenVersion;
            visit(children[i]);
            if (version != childrenVersion)
                i = -1;
        }
    }
}

using System.Collections.Concurrent;
using System.Reflection;

namespace Marvoli.Engine;

/// <summary>The life that nodes and components share: their hooks, and the bindings that end with them.</summary>
public abstract class Behaviour
{
    private static readonly ConcurrentDictionary<Type, Hooks> HooksByType = new();

    private readonly Hooks hooks;
    private List<IDisposable>? bindings;
    private bool created;
    private bool started;
    private bool running;

    private protected Behaviour() => hooks = HooksByType.GetOrAdd(GetType(), FindHooks);

    public bool IsDestroyed { get; private protected set; }

    internal App Host { get; } = App.Current;

    /// <summary>Where this stands in the update list of each phase.</summary>
    internal int[]? UpdateSlots { get; set; }

    /// <summary>Disposes a subscription when this is destroyed.</summary>
    public void Own(IDisposable binding)
    {
        if (IsDestroyed)
            binding.Dispose();
        else
            (bindings ??= []).Add(binding);
    }

    /// <summary>Once, on entering the scene, active or not, after the children that it came with.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Each time it becomes active in the scene.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    /// <summary>After the updates, animators and tweens of the frame.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    private protected virtual void OnAnimate() { }

    internal void CreateOnce()
    {
        if (created || IsDestroyed)
            return;

        created = true;
        OnCreate();
    }

    internal void StartOnce()
    {
        if (started || !running)
            return;

        started = true;
        OnStart();
    }

    internal void SetRunning(bool value)
    {
        if (running == value || !created)
            return;

        running = value;
        if (hooks.Update)
            Host.Updates.Set(this, value);
        if (hooks.Animate)
            Host.Animations.Set(this, value);
        if (hooks.Late)
            Host.LateUpdates.Set(this, value);
        if (value && hooks.Start && !started)
            Host.Starting.Enqueue(this);

        if (value)
            OnEnable();
        else
            OnDisable();
    }

    internal void Run(UpdatePhase phase)
    {
        if (phase == UpdatePhase.Update)
            OnUpdate();
        else if (phase == UpdatePhase.Animate)
            OnAnimate();
        else
            OnLateUpdate();
    }

    internal void End()
    {
        IsDestroyed = true;
        if (created)
            OnDestroy();
        bindings?.ForEach(binding => binding.Dispose());
        bindings = null;
    }

    /// <summary>Most nodes never update; only those that override a hook are listed for it.</summary>
    private static Hooks FindHooks(Type type)
    {
        bool Overrides(string hook) =>
            type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType is { } owner
            && owner != typeof(Behaviour);

        return new Hooks(
            Start: Overrides(nameof(OnStart)),
            Update: Overrides(nameof(OnUpdate)),
            Animate: Overrides(nameof(OnAnimate)),
            Late: Overrides(nameof(OnLateUpdate)));
    }

    private readonly record struct Hooks(bool Start, bool Update, bool Animate, bool Late);
}

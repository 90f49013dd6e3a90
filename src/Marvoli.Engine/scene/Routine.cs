using System.Collections;

namespace Marvoli.Engine;

/// <summary>
/// What a routine can yield. It may also yield null for the next frame, another iterator to run that to its end,
/// or a <see cref="Routine"/> to wait for it.
/// </summary>
public sealed class Wait
{
    private readonly Func<bool> isOver;

    private Wait(Func<bool> isOver) => this.isOver = isOver;

    public static Wait EndOfFrame { get; } = new(() => false);

    internal bool IsOver => isOver();

    public static Wait Seconds(double seconds)
    {
        var clock = App.Current.Clock;
        double end = clock.Now + seconds;
        return new Wait(() => clock.Now >= end);
    }

    public static Wait RealSeconds(double seconds)
    {
        var clock = App.Current.Clock;
        double end = clock.Real + seconds;
        return new Wait(() => clock.Real >= end);
    }

    public static Wait Until(Func<bool> condition) => new(condition);
}

/// <summary>An iterator that runs over several frames on behalf of a node.</summary>
public sealed class Routine
{
    private readonly Node owner;
    private readonly int activation;
    private readonly Stack<IEnumerator> calls = new();
    private object? awaited;
    private long lastFrame;
    private bool stopped;

    internal Routine(Node owner, IEnumerator steps)
    {
        this.owner = owner;
        activation = owner.Activation;
        stopped = !owner.IsActive;
        calls.Push(steps);
    }

    public bool IsRunning => !stopped && owner.Activation == activation;

    internal bool AwaitsEndOfFrame => awaited == Wait.EndOfFrame;

    internal bool IsDue => lastFrame != owner.Host.Clock.Frame && awaited switch
    {
        Wait wait => wait.IsOver,
        Routine other => !other.IsRunning,
        _ => true,
    };

    public void Stop() => stopped = true;

    internal void Resume()
    {
        lastFrame = owner.Host.Clock.Frame;
        while (IsRunning)
        {
            var call = calls.Peek();
            if (!call.MoveNext())
            {
                calls.Pop();
                stopped |= calls.Count == 0;
            }
            else if (call.Current is IEnumerator inner)
            {
                calls.Push(inner);
            }
            else
            {
                awaited = call.Current;
                return;
            }
        }
    }
}

internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    public Routine Start(Node owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        routines.Add(routine);
        routine.Resume();
        return routine;
    }

    public void Run()
    {
        routines.RemoveAll(routine => !routine.IsRunning);
        for (int i = 0; i < routines.Count; i++)
        {
            if (routines[i].IsRunning && routines[i].IsDue)
                routines[i].Resume();
        }
    }

    public void RunEndOfFrame()
    {
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i].AwaitsEndOfFrame)
                routines[i].Resume();
        }
    }
}

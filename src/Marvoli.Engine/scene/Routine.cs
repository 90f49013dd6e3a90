/*
 * Steps a stack of nested iterators until one yields something to wait for, then keeps that value
 * and returns. RoutineRunner asks whether the wait is over and calls Resume again. The routine
 * ends when its outermost iterator finishes, Stop is called, or its owner's activation number
 * changes.
 */
using System.Collections;

namespace Marvoli.Engine;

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

    /// <summary>
    /// The frame test comes first: without it, a routine that yielded null would be due again in
    /// the frame it just ran.
    /// </summary>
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

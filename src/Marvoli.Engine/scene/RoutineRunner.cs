/*
 * Keeps the started routines in a list and resumes them in two passes: Run for those whose wait is
 * over, RunEndOfFrame for those that yielded Wait.EndOfFrame. Finished ones are dropped only when
 * Run begins, so indices hold during both loops.
 */
using System.Collections;

namespace Marvoli.Engine;

/// <summary>Resumes an app's routines as they fall due, in the order they were started.</summary>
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

using System.Collections;

namespace Marvoli.Game;

/// <summary>Lets a routine wait for a platform request, so that its result is taken on the game's thread.</summary>
public static class TaskRoutines
{
    public static IEnumerator Completion(this Task request)
    {
        while (!request.IsCompleted)
            yield return null;
    }

    /// <summary>Calls back in a later frame: when the task has ended in any way, or when the seconds of patience have.</summary>
    public static void Then<T>(this T task, Action<T> onEnd, double patience = double.PositiveInfinity) where T : Task =>
        Sys.Root.StartRoutine(Await(task, onEnd, patience));

    private static IEnumerator Await<T>(T task, Action<T> onEnd, double patience) where T : Task
    {
        double deadline = Time.Real + patience;
        do
            yield return null;
        while (!task.IsCompleted && Time.Real < deadline);

        onEnd(task);
    }
}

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
}

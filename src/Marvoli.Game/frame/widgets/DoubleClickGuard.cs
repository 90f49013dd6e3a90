namespace Marvoli.Game;

/// <summary>For a click that puts something else under the pointer: a second click in haste must not land on that.</summary>
public static class DoubleClickGuard
{
    private const float Seconds = Button.DoubleClickSeconds;

    /// <summary>A branch answers no click for a moment.</summary>
    public static void Guard(Node branch)
    {
        branch.InputLocked = true;
        // On the root, so that a branch which is hidden meanwhile does not stay locked.
        Sys.Root.WaitTimeAndCallback(Seconds, () => branch.InputLocked = false);
    }

    /// <summary>Nothing below a sorting order answers a click for a moment.</summary>
    public static void GuardBelow(int order)
    {
        var shield = Sys.Root.MainCanvas.Add(new Node().Fill().Blocking().Sorted(order, SortingLayer.Top));
        shield.After(Seconds, shield.Destroy);
    }
}

namespace Marvoli.Game;

/// <summary>
/// A screen that a local service shows in place of the platform's own. It is not a view: it lies over the loading overlay,
/// outlives a change of scene, and answers exactly once.
/// </summary>
public abstract class PlatformSheet : Node
{
    private const int SortingOrder = Loading.SortingOrder + 10;

    private Action<bool>? onAnswer;

    /// <summary>The sheet on the screen, if any.</summary>
    public static PlatformSheet? Current => App.Current.Find<PlatformSheet>();

    /// <summary>Closes it as the back key does.</summary>
    public void Dismiss() => Answer(false);

    protected void Present(Node body, Action<bool> onAnswer)
    {
        this.onAnswer = onAnswer;
        var dim = new Box(Palette.Dim).Fill().Blocking();
        var show = Kit.SpringIn(body, dim);

        // The second click of a double click must not answer a sheet that nobody has read.
        InputLocked = true;
        show.Event(show.Duration, () => InputLocked = false);
        this.Fill().Sorted(SortingOrder, SortingLayer.Top).With(dim, body).Having(new Animator().Add(UIBase.ShowState, show));
        App.Current.Set(Sys.Root.MainCanvas.Add(this));
    }

    protected void Answer(bool yes)
    {
        if (IsDestroyed)
            return;

        if (Current == this)
            App.Current.Set<PlatformSheet>(null);
        Destroy();
        DoubleClickGuard.GuardBelow(SortingOrder - 1);
        onAnswer?.Invoke(yes);
    }
}

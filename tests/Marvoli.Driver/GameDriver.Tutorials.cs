namespace Marvoli.Driver;

// Following the guide.
public sealed partial class GameDriver
{
    private const double TutorialPatience = 240;

    /// <summary>
    /// Does what the running tutorial asks for right now: clicks where its hand points, drags where it shows, or taps on
    /// through a line. If it asks for nothing, one frame passes. Answers false, and does nothing, when none is running.
    /// </summary>
    public bool TakeTutorialStep()
    {
        if (Sys.Tutorial.Running is not { } tutorial)
            return false;

        if (tutorial.Hand.Active)
            ClickAt(tutorial.Hand.ScreenPosition);
        else if (tutorial.curEntity is TutorialEntityDragDust { Route: var (from, to) })
            Drag(from, to);
        else if (tutorial.Guide is { Active: true, AwaitsTap: true })
            ClickAt(Screen.Center);
        else
            Step();
        return true;
    }

    /// <summary>Follows the guide until no tutorial is left, also one that has only just been started.</summary>
    /// <param name="until">Stops early, in the middle of the tutorial.</param>
    public GameDriver PlayTutorial(Func<TutorialMap, bool>? until = null)
    {
        Step();
        double deadline = Time.Real + TutorialPatience;
        while (Sys.Tutorial.Running is { } tutorial && until?.Invoke(tutorial) != true)
        {
            if (Time.Real > deadline)
                throw new DriverException($"Tutorial {Sys.Tutorial.ActiveTutorialKey} is stuck at {tutorial.curEntity}.");
            TakeTutorialStep();
        }
        return this;
    }

    /// <summary>Waits for the running tutorial's skip button and presses it, unless the tutorial ends by itself first.</summary>
    public GameDriver SkipTutorial()
    {
        WaitUntil(() => Sys.Tutorial.IsActive());
        var tutorial = Sys.Tutorial.Running!;
        WaitUntil(() => tutorial.IsDestroyed || CanReach(tutorial.skipBtn));
        if (!tutorial.IsDestroyed)
            Click(tutorial.skipBtn);
        WaitUntil(() => tutorial.IsDestroyed);
        return this;
    }
}

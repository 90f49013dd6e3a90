using System.Collections;

namespace Marvoli.Game;

/// <summary>
/// The root of a tutorial. It runs the steps below it in tree order, each until it is complete, and holds what they
/// share, so that the guide and the spotlight glide from one step to the next.
/// </summary>
public sealed class TutorialMap : Node
{
    /// <summary>In front of popups and the bars lifted over them; behind flying rewards and the loading overlay.</summary>
    private const int SortingOrder = 25000;

    private const float SkipDelay = 4;

    /// <summary>
    /// With no guide on screen the way out hangs on the right, below the counters, the quest bar and the stage's bar, where it
    /// covers none of them.
    /// </summary>
    private const float SkipBelowTop = 364;

    /// <summary>Moved out of the spotlight's way, it stays above the bottom bar.</summary>
    private const float SkipAboveBottom = 400;

    /// <summary>With the guide, it sits on the top edge of her bubble, across from her name.</summary>
    private static readonly Vector2 SkipOnBubble = new(-36, 50);

    private readonly int tutoNum;
    private Queue<TutorialEntity> scenario = [];

    public TutorialMap(int tutoNum, params ReadOnlySpan<Node?> steps)
    {
        this.tutoNum = tutoNum;
        this.Fill().Sorted(SortingOrder, SortingLayer.Top).With(Lock, Spotlight).With(steps).With(
            Guide = new TutorialGuide(Spotlight).Inactive(),
            Hand,
            skipBtn = Kit.Button(Theme.Default.Quiet, "str_tutorial_skip").TextSize(34).Sized(220, 88)
                .Dock(Anchors.TopRight, -Kit.Gap, -SkipBelowTop).Inactive().OnClick(OnClickSkip));
    }

    /// <summary>Keeps the pointer from the game. A tap that a step wants is handed to its target by that step.</summary>
    public Node Lock { get; } = new Node().Fill().Blocking().Inactive();

    public Spotlight Spotlight { get; } = new Spotlight().Inactive();

    public TutorialGuide Guide { get; }

    public PointingHand Hand { get; } = new PointingHand().Inactive();

    /// <summary>Appears a few seconds into the tutorial. It is the only way out, since the back key is off.</summary>
    public Button skipBtn { get; }

    public TutorialEntity? curEntity { get; private set; }

    public void StartMap()
    {
        scenario = new Queue<TutorialEntity>(GetAll<TutorialEntity>());
        Lock.Active = true;
        StartRoutine(RunSteps());
    }

    /// <summary>Ends the tutorial after the running step, and undoes what its steps may have switched off.</summary>
    public void OnClickSkip()
    {
        curEntity?.Complete = true;
        scenario.Clear();
        Sys.InGame.GetInGame<InGameTycoon>()?.CalculateGameSpeed();
        Sys.UI.ScreenAction(true, UIBase.HUDType.All);
        Sys.UI.SetFloatingUIActiveAll(true);
    }

    // A press that the button moved away from would come to nothing.
    protected override void OnLateUpdate()
    {
        if (skipBtn.Active && !skipBtn.IsPressed)
            PlaceSkip();
    }

    private void PlaceSkip()
    {
        var map = ScreenRect;
        var corner = new Vector2(-Kit.Gap, -SkipBelowTop);
        if (Guide is { Active: true, Visible: true })
            corner = Guide.BubbleCorner - new Vector2(map.Right, map.Top) + SkipOnBubble;
        else if (Spotlight is { Active: true, Hole: { } hole } && SkipAt(corner).Overlaps(hole))
            corner = corner with { Y = ClearOf(hole) - map.Top };

        skipBtn.Position = corner;
    }

    /// <summary>Where the button would be on the screen, docked by its top right corner.</summary>
    private Rect SkipAt(Vector2 corner)
    {
        var map = ScreenRect;
        var size = skipBtn.Size;
        return new Rect(map.Right + corner.X - size.X, map.Top + corner.Y - size.Y, size.X, size.Y);
    }

    /// <summary>The top of the button just below what the player is shown, or above it where the bottom bar would be hit.</summary>
    private float ClearOf(Rect hole)
    {
        float below = hole.Bottom - Kit.Gap;
        return below - skipBtn.Height >= SkipAboveBottom ? below : hole.Top + Kit.Gap + skipBtn.Height;
    }

    private IEnumerator Run(TutorialEntity step)
    {
        step.Active = true;
        step.StartEntity();
        // Looked at after the frame's updates, so that the next step is there before the frame is drawn, and what both
        // show, such as the guide, does not leave the screen for a frame. The way out follows what the step has shown.
        for (float waited = 0; !step.Complete; waited += Time.RealDelta)
        {
            if (waited > step.Patience && !step.IsLingering)
            {
                step.GiveUp();
                continue;
            }

            if (skipBtn.Active && !skipBtn.IsPressed)
                PlaceSkip();
            yield return Wait.EndOfFrame;
        }
    }

    // The field takes no taps while the camera moves, so one that is at rest in the overview is left alone.
    private static void ReleaseCamera()
    {
        if (Sys.Camera is { } camera && (camera.focusing || camera.cam.Size != camera.zoomOutSize))
            camera.FocusOut();
    }

    private IEnumerator RunSteps()
    {
        // A tutorial may be started on the way to the scene that it is about.
        while (Sys.Loading.Active)
            yield return null;

        After(SkipDelay, () =>
        {
            skipBtn.Active = true;
            PlaceSkip();
        });
        for (int sequence = 1; scenario.TryDequeue(out var step); sequence++)
        {
            yield return Run(curEntity = step);
            Sys.Plugins.AnalyticsProp.LogEvent("m_tutorial", ("num", tutoNum), ("sequence", sequence));
            step.Destroy();
        }

        ReleaseCamera();
        Sys.Tutorial.EndTuto();
        Destroy();
    }
}

using System.Collections;

namespace Marvoli.Game;

/// <summary>One step of a tutorial. It covers the screen, and is inactive until the runner reaches it.</summary>
public abstract class TutorialEntity : Node
{
    protected TutorialEntity() => this.Fill().Inactive();

    public bool Complete { get; set; }

    /// <summary>The step is over, and waits only for the guide's line to be read.</summary>
    public bool IsLingering { get; private set; }

    /// <summary>
    /// The player ends the step, by a tap or a drag. A step that ends by itself waits until the guide's line, if it says
    /// one, has been up long enough to be read.
    /// </summary>
    protected virtual bool EndsByThePlayer => false;

    /// <summary>What is shown while the step runs.</summary>
    public List<Node> activeList { get; } = [];

    /// <summary>The seconds after which the runner moves on, for a step that waits for something that may never happen.</summary>
    public float Patience { get; init; } = float.PositiveInfinity;

    protected static InGameTycoon? Tycoon => Sys.InGame.GetInGame<InGameTycoon>();

    private bool IsSayingUnreadLine =>
        activeList.Exists(node => node is GuideCaption) && GetInParents<TutorialMap>() is { Guide.HasBeenRead: false };

    protected TutorialMap Map => GetInParents<TutorialMap>()!;

    /// <summary>The pointer came up in this frame, and not on something in front of the lock, such as an ad.</summary>
    protected bool Tapped =>
        Input.PointerReleased && !Complete && (!Map.Lock.Active || Scene.Current.NodeAt(Input.Pointer) == Map.Lock);

    public virtual void StartEntity() => activeList.ForEach(node => node.Active = true);

    /// <summary>Harmless on a finished step, whose callbacks may outlive it.</summary>
    public void Done()
    {
        if (Complete || IsLingering)
            return;

        if (!EndsByThePlayer && IsSayingUnreadLine)
            StartRoutine(FinishOnceRead());
        else
            Finish();
    }

    /// <summary>Completes a step that cannot go on, and leaves a trace: the script and the game have drifted apart.</summary>
    public void GiveUp()
    {
        Log.Warning($"Tutorial {Sys.Tutorial.ActiveTutorialKey} gave up on {this}.");
        Finish();
    }

    private IEnumerator FinishOnceRead()
    {
        IsLingering = true;
        yield return Wait.Until(() => GetInParents<TutorialMap>() is not { Guide.HasBeenRead: false });
        Finish();
    }

    private void Finish()
    {
        if (Complete)
            return;

        activeList.ForEach(node => node.Active = false);
        Complete = true;
    }

    protected void Show(Node node)
    {
        activeList.Add(node);
        node.Active = true;
    }

    protected void DoneAfter(float realSeconds)
    {
        StartRoutine(Steps());

        IEnumerator Steps()
        {
            yield return Wait.RealSeconds(realSeconds);
            Done();
        }
    }
}

using System.Collections;

namespace Marvoli.Game;

/// <summary>One step of a tutorial. It covers the screen, and is inactive until the runner reaches it.</summary>
public abstract class TutorialEntity : Node
{
    protected TutorialEntity() => this.Fill().Inactive();

    public bool Complete { get; set; }

    /// <summary>What is shown while the step runs.</summary>
    public List<Node> activeList { get; } = [];

    /// <summary>The seconds after which the runner moves on, for a step that waits for something that may never happen.</summary>
    public float Patience { get; init; } = float.PositiveInfinity;

    protected static InGameTycoon? Tycoon => Sys.InGame.GetInGame<InGameTycoon>();

    protected TutorialMap Map => GetInParents<TutorialMap>()!;

    /// <summary>The pointer came up in this frame, and not on something in front of the lock, such as an ad.</summary>
    protected bool Tapped =>
        Input.PointerReleased && !Complete && (!Map.Lock.Active || Scene.Current.NodeAt(Input.Pointer) == Map.Lock);

    public virtual void StartEntity() => activeList.ForEach(node => node.Active = true);

    /// <summary>Harmless on a finished step, whose callbacks may outlive it.</summary>
    public void Done()
    {
        if (Complete)
            return;

        activeList.ForEach(node => node.Active = false);
        Complete = true;
    }

    /// <summary>Completes a step that cannot go on, and leaves a trace: the script and the game have drifted apart.</summary>
    public void GiveUp()
    {
        Log.Warning($"Tutorial {Sys.Tutorial.ActiveTutorialKey} gave up on {this}.");
        Done();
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

namespace Marvoli.Game;

/// <summary>One step of a tutorial. It covers the screen, and is inactive until the runner reaches it.</summary>
public abstract class TutorialEntity : Node
{
    protected TutorialEntity() => this.Fill().Inactive();

    public bool Complete { get; set; }

    /// <summary>What is shown while the step runs.</summary>
    public List<Node> activeList { get; } = [];

    public virtual void StartEntity() => activeList.ForEach(node => node.Active = true);

    public void Done()
    {
        activeList.ForEach(node => node.Active = false);
        Complete = true;
    }
}

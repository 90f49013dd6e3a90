namespace Marvoli.Game;

/// <summary>Offers a node, normally its own, to the tutorials under a target id.</summary>
public sealed class TutorialRegister(TutorialIdent id, Node? target = null) : Component
{
    public TutorialIdent index { get; private set; } = id;

    public Node Target => target ?? Node;

    /// <summary>Registers its own node, for one that is reused or that learns what it is only at run time.</summary>
    public void AddData(TutorialIdent ident)
    {
        (index, target) = (ident, null);
        Sys.Tutorial.AddRegister(index, this);
    }

    protected override void OnCreate() => Sys.Tutorial.AddRegister(index, this);
}

public static class TutorialRegisterExtensions
{
    /// <summary>Lets tutorials point at a node. Gives the node back, for use in a layout; calling it again is harmless.</summary>
    public static T AsTutorialTarget<T>(this T node, TutorialIdent id) where T : Node
    {
        var known = node.GetAll<TutorialRegister>().FirstOrDefault(register => register.Target == node && register.index == id);
        if (known is not null)
            known.AddData(id);
        else
            node.AddComponent(new TutorialRegister(id));
        return node;
    }
}

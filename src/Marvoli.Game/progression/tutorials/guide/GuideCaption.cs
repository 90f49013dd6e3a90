namespace Marvoli.Game;

/// <summary>For a step's active list: the guide says a line while the step runs, and waits for no tap.</summary>
public sealed class GuideCaption(string npcTextKey) : Node
{
    private TutorialGuide? guide;

    protected override void OnEnable()
    {
        guide = GetInParents<TutorialMap>()?.Guide;
        guide?.Say(npcTextKey, awaitsTap: false);
    }

    protected override void OnDisable() => guide?.Active = false;
}

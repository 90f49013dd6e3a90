namespace Marvoli.Game;

/// <summary>Points at the next thing to do.</summary>
public sealed class QuestGuideSystem
{
    public void CreateGuide()
    {
    }

    public void Update()
    {
    }
}

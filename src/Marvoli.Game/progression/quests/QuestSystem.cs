namespace Marvoli.Game;

/// <summary>The quests of the current stage.</summary>
public sealed class QuestSystem
{
    public void Create()
    {
    }

    public void Init()
    {
    }
}

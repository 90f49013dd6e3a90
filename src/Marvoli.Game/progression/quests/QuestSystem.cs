namespace Marvoli.Game;

/// <summary>The quests of the current stage.</summary>
public sealed class QuestSystem
{
    public int ClaimedCount => Sys.Data.QuestData.Count(quest => quest.ReceviedProperty.Value);

    public void ClearQuest()
    {
    }

    public void ClearStage(int NextStageIdx)
    {
    }

    public void Create()
    {
    }

    public void Init()
    {
    }
}

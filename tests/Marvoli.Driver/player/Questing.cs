namespace Marvoli.Driver;

/// <summary>Claims finished quests, and leaves a stage as soon as it may.</summary>
internal sealed class Questing(GameDriver game, Diary diary) : IChore
{
    public bool TryDo()
    {
        if (game.SlottedQuests.Find(quest => quest.IsComplete) is { } complete)
        {
            game.TapQuest(complete);
            diary.NoteProgress();
            return true;
        }
        if (!game.CanClearStage || Sys.Data.StageData.StageIdx >= ProjectUtility.MaxStageIdx())
            return false;

        game.ClearStage();
        diary.NoteProgress();
        return true;
    }
}

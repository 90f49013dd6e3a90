namespace Marvoli.Game;

public static partial class ProjectUtility
{
    /// <summary>Whether the player has come far enough, in tutorials, stages and quests, to use a feature.</summary>
    public static bool ContentsOpenCheck(Config.ContentsOpenType opentype)
    {
        const int Any = ContentUnlocks.NoCondition;

        if (Tables.Get<ContentsOpen>().GetData(opentype.ToString()) is not { } row)
            return false;

        int stageIdx = Sys.StageIdx;
        if (stageIdx < row.condition_stage || (row.tuto_number != Any && !Sys.Tutorial.IsClearTuto($"{row.tuto_number}")))
            return false;
        if (row.condition_quest == Any)
            return row.tuto_number != Any || row.condition_stage != Any;

        // A claimed record gives up its order, so a quest that cannot be found has been claimed.
        return stageIdx > row.condition_stage
            || Sys.Data.QuestData.Find(record => record.QuestOrder == row.condition_quest) is not { ReceviedReward: false };
    }
}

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

    /// <summary>Answers a tap on a control that is still locked with what opens it.</summary>
    public static void ShowWhatOpens(Config.ContentsOpenType opentype) =>
        PopupToastmessage.Open(WhatOpens(opentype, "str_locked_stage", "str_locked_soon"));

    /// <summary>Says what opens a feature: the stage it opens on, or, on that stage, the quests still to clear.</summary>
    /// <param name="onStageKey">A text that takes the stage.</param>
    /// <param name="soonKey">The text for the stage that opens it.</param>
    public static string WhatOpens(Config.ContentsOpenType opentype, string onStageKey, string soonKey) =>
        Tables.Get<ContentsOpen>().GetData(opentype.ToString()) is { condition_stage: var stage } && Sys.StageIdx < stage
            ? Localize.Format(onStageKey, stage)
            : Localize.Get(soonKey);
}

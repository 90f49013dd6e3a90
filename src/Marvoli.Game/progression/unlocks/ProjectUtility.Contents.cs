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
        PopupToastmessage.Open(WhatOpens(opentype, UnlockTexts.Any));

    /// <summary>
    /// Says what opens a feature: the stage it opens on, or, on that stage, the quest to claim, or how many quests it takes
    /// before that quest comes up.
    /// </summary>
    public static string WhatOpens(Config.ContentsOpenType opentype, UnlockTexts texts)
    {
        if (Tables.Get<ContentsOpen>().GetData(opentype.ToString()) is not { } row)
            return Localize.Get(texts.Soon);
        if (Sys.StageIdx < row.condition_stage)
            return Localize.Format(texts.OnStage, row.condition_stage);
        if (row.condition_stage != Sys.StageIdx || Quest.Find(row.condition_quest) is not { Record.ReceviedReward: false } quest)
            return Localize.Get(texts.Soon);

        // Claiming the quests before it brings it into a slot, and then it is claimed itself.
        int claims = Sys.Quests.ClaimsUntilSlotted(quest.Order);
        return claims == 0 ? Localize.Format(texts.ByQuest, quest.Title) : Localize.Format(texts.ByQuests, claims + 1);
    }
}

/// <summary>The texts that say what opens a feature.</summary>
/// <param name="OnStage">Takes the stage that opens it.</param>
/// <param name="ByQuest">Takes the title of the quest that opens it, which stands in a slot.</param>
/// <param name="ByQuests">Takes the number of quests still to claim.</param>
/// <param name="Soon">For the stage that opens it, when the quest is unknown.</param>
public readonly record struct UnlockTexts(string OnStage, string ByQuest, string ByQuests, string Soon)
{
    public static UnlockTexts Any { get; } = new("str_locked_stage", "str_locked_quest", "str_locked_quests", "str_locked_soon");

    public static UnlockTexts Shop { get; } = new(
        "str_notification_shop", "str_notification_shop_quest", "str_notification_shop_quests", "str_notification_shop_soon");
}

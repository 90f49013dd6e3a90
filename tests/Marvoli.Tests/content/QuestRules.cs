/*
 * Checks quests against what their stage can supply, then checks stages and unlocks against the
 * quests. Supply gives the largest target that a quest may set, and MustBeClaimed tells whether a
 * player has to finish a given quest to clear its stage. CheckStages runs last and only when there
 * are quests, since without them no quest_clear_count could be within its range.
 */
namespace Marvoli.Tests;

/// <summary>Every stage can be cleared, and clearing it unlocks what it should.</summary>
public sealed class QuestRules : LintRules
{
    private const int FacilityLevel = 1;
    private const int Spend = 3;
    private const int ExtraSlots = 8;
    private const int SlotsOpened = 9;
    private const int ManagerLevelUps = 10;

    /// <summary>
    /// For these quest types quest_object_idx is looked up as a facility on the quest's stage. Type
    /// 7 is in both lists, so it needs such a facility and is also barred from stage 1.
    /// </summary>
    private static readonly int[] FacilityKinds = [FacilityLevel, 7, ExtraSlots, 13];
    private static readonly int[] ManagerKinds = [6, 7, ManagerLevelUps, 11, 12, 13, 15];

    protected override void Check()
    {
        EachGroup(Quests, row => row.stage, "orders must run 1..N", quests => CountsFromOne(quests.Select(row => row.order)));
        Each(Quests, "the target must be above 0", row => row.quest_value > 0);
        Each(Quests, "the stage or the quest type is unknown", row =>
            Has(Stages, row.stage) && Has(Tables.Get<QuestType>(), row.quest_type));
        Each(Quests, "the facility is not on this stage", row =>
            !FacilityKinds.Contains(row.quest_type) || FloorOf(row.stage, row.quest_object_idx) != null);
        Each(Quests, "the target is more than the game has to give", row => row.quest_value <= Supply(row));
        // The first quest_slot_count orders are taken as slotted from the beginning: with two
        // slots, orders 1 and 2 may ask for spent money, order 3 may not.
        Each(Quests, "money can be spent for good before this quest is slotted and starts to count", row =>
            row is not { quest_type: Spend, quest_object_idx: (int)Config.CurrencyID.Money }
            || row.order <= Stages[row.stage].quest_slot_count);
        Each(Quests, "stage 1 has no seats", row => row.stage != 1 || !ManagerKinds.Contains(row.quest_type));

        if (Quests.DataList.Count > 0)
            CheckStages();
    }

    private void CheckStages()
    {
        Each(Stages, "quest_clear_count must be within 1..N", row =>
            !IsMainStage(row.stage) || (row.quest_clear_count >= 1 && row.quest_clear_count <= Quests.RowsOf(row.stage).Count));
        Each(Stages, "there are one to three quest slots", row =>
            !IsMainStage(row.stage) || row.quest_slot_count is >= 1 and <= 3);
        Each(Stages, "a stage-clear reward is a currency or an item", row =>
            !IsMainStage(row.stage)
            || (Config.RewardType)row.clear_reward_type is Config.RewardType.Currency or Config.RewardType.Item);
        Each(Stages, "the guide needs a level quest in the first slot", row =>
            row.quest_guide_type != 1 || Quests.GetData(row.stage, 1)?.quest_type == FacilityLevel);
        // With one slot and a quest_clear_count of 5, orders 1 to 5 qualify. With two slots and
        // eight quests, an order qualifies only if all eight must be cleared.
        Each(Unlocks, "the quest that unlocks this is missing or can be skipped", row =>
            row.condition_quest == None || MustBeClaimed(Stages[row.condition_stage], row.condition_quest));
    }

    // With a second slot a quest can be left lying while the others clear the stage.
    private static bool MustBeClaimed(StageSetData stage, int order) =>
        Quests.GetData(stage.stage, order) != null && order <= stage.quest_clear_count
        && (stage.quest_slot_count == 1 || stage.quest_clear_count == Quests.RowsOf(stage.stage).Count);

    /// <summary>
    /// Types without a limit here return their own target and so pass. A facility that is not on
    /// the stage supplies 0, which fails a positive target. For opened slots the first and last
    /// floor are dropped, which relies on the floor order that StageRules checks. Managers with
    /// max_level 5 and 3 supply 4 + 2 = 6 level-ups.
    /// </summary>
    private static BigInteger Supply(StageQuestData quest) => quest.quest_type switch
    {
        FacilityLevel => TopLevel(quest.stage),
        ExtraSlots => FloorOf(quest.stage, quest.quest_object_idx) is { } floor ? SlotsToOpen(floor) : 0,
        SlotsOpened => Floors.RowsOf(quest.stage).Skip(1).SkipLast(1).Sum(SlotsToOpen),
        ManagerLevelUps when Managers.DataList.Count > 0 => Managers.DataList.Sum(manager => manager.max_level - 1),
        _ => quest.quest_value,
    };

    private static int SlotsToOpen(FacilityStageData floor) =>
        new[] { floor.slot_condition_idx1, floor.slot_condition_idx2 }.Count(facility => facility != None);
}

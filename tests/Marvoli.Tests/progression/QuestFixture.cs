/*
 * Starts a game on stage 4 for each test and lets the test replace the quests there. xUnit builds
 * a new instance per test case, so the Game initialiser runs before the test body and Dispose ends
 * the game after it. Row and Done make quest rows, Begin writes them to the tables and re-enters
 * the stage, and the small helpers read or change the running game through the static Sys.
 */
namespace Marvoli.Tests;

/// <summary>A running game on a stage whose quests the test makes up.</summary>
public abstract class QuestFixture : IDisposable
{
    protected const int Stage = 4;
    protected const int Stuffer = 1000, DyeBooth = 1001, FacePainter = 1002;
    protected const int Gems = 7;

    protected GameDriver Game { get; } = new GameDriver().StartOnStage(Stage);

    protected static int[] Slots => Sys.Data.QuestActiveOrders;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static StageQuestData Row(QuestKind kind, int subject = 0, int target = 1000) => new()
    {
        stage = Stage,
        quest_type = (int)kind,
        quest_object_idx = subject,
        quest_value = target,
        reward_type = (int)Config.RewardType.Currency,
        reward_idx = (int)Config.CurrencyID.Cash,
        reward_value = Gems,
    };

    /// <summary>Quests that are complete from the start.</summary>
    protected static StageQuestData[] Done(int count) => [.. Enumerable.Repeat(Row(QuestKind.FacilityLevel, Stuffer, 1), count)];

    protected static FacilityData Facility(int idx) => Sys.Data.StageData.GetFacility(idx)!;

    protected static int Progress(int order = 1) => (int)Quest.Find(order)!.Progress.Value;

    /// <summary>
    /// Numbers the rows 1, 2, 3 by position. The with expression copies each row, which is what
    /// lets Done pass the same row object several times.
    /// </summary>
    protected static void SetQuests(StageQuestData[] quests) =>
        Tables.Get<StageQuest>().SetRows(quests.Select((row, i) => row with { order = i + 1 }));

    /// <summary>Enters the stage afresh with these quests and no unlocks but the given ones.</summary>
    protected void Begin(StageQuestData[] quests, int slots = 3, int? clearCount = null, bool guide = false,
        ContentsOpenData? unlock = null)
    {
        // The tables are written before the stage is entered, so that the quests and slots set up
        // on entry come from these rows.
        SetQuests(quests);
        var stages = Tables.Get<StageSet>();
        stages.SetRows(stages.DataList.Select(row => row.stage != Stage ? row : row with
        {
            quest_slot_count = slots,
            quest_clear_count = clearCount ?? quests.Length,
            quest_guide_type = guide ? 1 : 0,
        }));
        var unlocks = Tables.Get<ContentsOpen>();
        // The given unlock replaces the row with the same idx; an idx that the table lacks adds
        // nothing.
        unlocks.SetRows(unlocks.DataList.Select(row => row.idx == unlock?.idx ? unlock : row with { condition_quest = -1 }));

        Sys.User.Tutorial.Add(TutorialKey.StageArrival);
        Sys.InGame.CheatGoToGameStage(Stage);
        Game.WaitForStage().Step(2);
        // Clears what arrival opened, so that tests counting open popups start from zero.
        Sys.UI.ClosePopupAll();
    }

    protected void Claim(int order) => Game.ClaimQuest(Quest.Find(order)!);
}

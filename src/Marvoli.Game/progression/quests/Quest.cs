namespace Marvoli.Game;

/// <summary>An unclaimed quest of the current stage: the player's record together with its table row.</summary>
public sealed class Quest(QuestData record, StageQuestData row)
{
    public QuestData Record { get; } = record;
    public StageQuestData Row { get; } = row;

    public int Order => Row.order;
    public QuestKind Kind => (QuestKind)Row.quest_type;

    /// <summary>What the quest is about: a facility, a currency or a manager level, depending on its kind.</summary>
    public int Subject => Row.quest_object_idx;

    public ReactiveProperty<BigInteger> Progress => Record.QvProperty;
    public bool IsComplete => IsReachedBy(Progress.Value);

    public string Title => Phrase(TypeRow?.title);
    public string Description => Phrase(TypeRow?.desc);
    public string RewardText => $"x{Row.reward_value}";

    public Sprite? RewardIcon => ProjectUtility.GetRewardIconImg(Row.reward_type, Row.reward_idx);
    public Sprite? KindIcon => Config.GetDynamicImg(TypeRow?.icon ?? "");

    public Sprite? SubjectIcon => Kind == QuestKind.ManagersAtLevel
        ? null
        : Config.GetCurrencyImg(Subject)
            ?? Config.GetDynamicImg(Tables.Get<FacilityBasic>().GetData(Subject)?.resource_facility_icon ?? "");

    private QuestTypeData? TypeRow => Tables.Get<QuestType>().GetData(Row.quest_type);

    private bool CountsMoney => Kind == QuestKind.Earn || (Kind == QuestKind.Spend && Subject == (int)Config.CurrencyID.Money);

    /// <summary>Nothing for an empty slot, a claimed quest or an order that the stage does not have.</summary>
    public static Quest? Find(int order) =>
        Sys.Data.QuestData.Find(record => record.QuestOrder == order) is { } found ? Of(found) : null;

    public static Quest? Of(QuestData record) =>
        Tables.Get<StageQuest>().GetData(Sys.StageIdx, record.QuestOrder) is { } row
            ? new Quest(record, row)
            : null;

    /// <summary>How full a bar is, in whole percent, so that it only looks full when the target is reached.</summary>
    public static float Fraction(BigInteger value, BigInteger target) =>
        value >= target ? 1 : (float)(value * 100 / target) / 100;

    public static string MoneyProgressText(BigInteger value, BigInteger target) =>
        Utility.ProgressToString(value, target, Utility.CalculateMoneyToString);

    public bool IsReachedBy(BigInteger value) => value >= Row.quest_value;

    public string ProgressText(BigInteger value) =>
        CountsMoney ? MoneyProgressText(value, Row.quest_value) : Utility.ProgressToString(value, Row.quest_value);

    private string Phrase(string? key) =>
        key is null ? "" : ProjectUtility.GetChangePromiseString(Localize.Get(key), Subject, Row.quest_value);
}

namespace Marvoli.Game;

/// <summary>A quest at a glance, as the quest bar and the progress toast show it: title, picture, bar and reward.</summary>
public sealed class QuestCard : Node
{
    public const float CardHeight = 124;

    private const float IconSize = 60;
    private const float RowY = -22;
    private const float SideMargin = 14;

    private readonly Box plate;
    private readonly Label questTitle;
    private readonly Bar questProgress;
    private readonly Image QuestRewardIcon;
    private readonly Label rewardText;

    public QuestCard() => this.Sized(0, CardHeight).FillWidth().With(
        plate = Kit.Plate(Palette.Paper, 28).Fill(),
        questTitle = Kit.Text("", 28).Sized(0, 40).FillWidth(18).At(0, 31),
        Icon = new QuestIcon(IconSize).Dock(Anchors.Left, SideMargin, RowY),
        questProgress = Kit.Bar(Palette.Go, 0, 38).FillWidth(SideMargin + IconSize + 10, SideMargin + IconSize + 4).At(0, RowY),
        QuestRewardIcon = Kit.Icon(size: IconSize - 4).Dock(Anchors.Right, -SideMargin, RowY),
        rewardText = Kit.Title("", 24).NoWiderThan(IconSize + 10).Dock(Anchors.BottomRight, -SideMargin + 2, 6));

    public QuestIcon Icon { get; }

    public void Set(Quest quest)
    {
        RefreshTitle(quest);
        Icon.Set(quest);
        QuestRewardIcon.Sprite = quest.RewardIcon;
        rewardText.Text = quest.RewardText;
    }

    public void RefreshTitle(Quest quest) => questTitle.Text = quest.Title;

    /// <summary>Shows a progress, which need not be the quest's current one. A caption takes the place of the numbers.</summary>
    public void ShowProgress(Quest quest, BigInteger value, string? caption = null)
    {
        bool isReached = quest.IsReachedBy(value);
        questProgress.Value = Quest.Fraction(value, quest.Row.quest_value);
        questProgress.Label.Text = caption ?? quest.ProgressText(value);
        plate.Color = isReached ? Palette.Butter : Palette.Paper;
        rewardText.Active = isReached;
    }
}

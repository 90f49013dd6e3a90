/*
 * Builds the nodes of the event mission bar and keeps those that the drawing methods change later.
 * Build runs once, from the constructor, and needs missions to be loaded, because it makes one dot
 * for each mission. The progress bar with its dots sits inside one tappable button, while the
 * pulsing reward button is a sibling added after it.
 */
namespace Marvoli.Game;

public sealed partial class EventMissionBar
{
    /// <summary>
    /// Dots are built large and shown scaled down: at the 0.2 and 0.3 used when drawing, 58 becomes
    /// 11.6 and 17.4.
    /// </summary>
    private const float DotSize = 58;
    private const float RewardRoom = 80;

    /// <summary>
    /// Index i belongs to missions[i], and drawing treats the first entries as the cleared ones, so
    /// the order matters.
    /// </summary>
    private readonly List<Box> dots = [];
    private Bar eventProgress = null!;
    private Label eventRemainTimeText = null!;
    private Image eventQuestRewardIcon = null!;
    private Node eventRewardBtnRoot = null!;
    private Node eventClearObj = null!;

    public Button eventProgressBtn { get; private set; } = null!;
    public CandyButton getEventRewardBtn { get; private set; } = null!;

    private void Build()
    {
        this.Sized(HUDQuest.MeterWidth, 84).With(
            eventProgressBtn = Kit.Tappable(
                Kit.Plate(Config.GetImageColor(Look.BarColor), 30).Fill(),
                eventProgress = Kit.Bar(Config.GetImageColor(Look.ProgressColor), 0, 44, Palette.Paper)
                    .FillWidth(14, RewardRoom).At(0, 9),
                eventClearObj = Kit.Title("str_event_missions_all_clear", 28).Sized(0, 36).FillWidth(16, RewardRoom).At(0, 10),
                new Row(0, [.. missions.Select(_ => new Node(AddDot()).FillWidth())]).FillWidth(16, RewardRoom).At(0, -24),
                eventQuestRewardIcon = Kit.Icon(size: 56).Dock(Anchors.Right, -14),
                Kit.Chip(Palette.Paper, Kit.Icon("Icon_Clock", 32), eventRemainTimeText = Kit.Text("", 28))
                    .Padded(new Insets(16, 8)).Pin(Anchors.Left, -10).Pivoted(Anchors.Right))
                .Fill().AsTutorialTarget(TutorialIdent.EventProgressBtn),
            eventRewardBtnRoot = new Node(
                getEventRewardBtn = Kit.Button(Palette.Go).TextSize(32).Fill())
                .Fill(new Insets(0, 0, RewardRoom, 0)).Pulsing(0.04f));
    }

    private Box AddDot()
    {
        dots.Add(new Box(Color.White, Box.Round).Inked(12).Sized(DotSize));
        return dots[^1];
    }
}

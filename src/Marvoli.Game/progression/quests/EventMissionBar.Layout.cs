namespace Marvoli.Game;

public sealed partial class EventMissionBar
{
    private const float DotSize = 64;
    private const float RewardRoom = 92;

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
        this.Sized(HUDQuest.MeterWidth, 100).With(
            eventProgressBtn = Kit.Tappable(
                Kit.Plate(Seasonal("EventSeasonal_HUD_"), 30).Fill(),
                eventProgress = Kit.Bar(Seasonal("EventSeasonal_Progress_"), 0, 42).FillWidth(16, RewardRoom).At(0, 14),
                eventClearObj = Kit.Title("str_event_missions_all_clear", 30).Sized(0, 42).FillWidth(16, RewardRoom).At(0, 14),
                new Row(0, [.. missions.Select(_ => new Node(AddDot()).FillWidth())]).FillWidth(16, RewardRoom).At(0, -24),
                eventQuestRewardIcon = Kit.Icon(size: 68).Dock(Anchors.Right, -16),
                Kit.Chip(Palette.Paper, Kit.Icon("Icon_Clock", 28), eventRemainTimeText = Kit.Text("", 24))
                    .Padded(new Insets(16, 5)).Dock(Anchors.BottomRight, -16, -36))
                .Fill().AsTutorialTarget(TutorialIdent.EventProgressBtn),
            eventRewardBtnRoot = new Node(
                getEventRewardBtn = Kit.Button(Palette.Go).TextSize(32).Fill().AsTutorialTarget(TutorialIdent.EventRewardBtn))
                .Fill(new Insets(8, 8, RewardRoom, 8)).Pulsing(0.04f));
    }

    private Box AddDot()
    {
        dots.Add(new Box(Color.White, Box.Round) { OutlineColor = Palette.Ink, OutlineWidth = 12 }.Sized(DotSize));
        return dots[^1];
    }
}

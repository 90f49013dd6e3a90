/*
 * Shows one row for each mission level of the opened event's stage. Set creates, fills and hides
 * the rows and scrolls to the level in progress, and Unlock opens the pass rewards once a pass is
 * owned.
 */
namespace Marvoli.Game;

/// <summary>The list of the opened event's mission levels, under its column headings.</summary>
public sealed class MissionTrack : Column
{
    /// <summary>
    /// Column offsets count from a row's right edge, but the headings lie outside the list, so
    /// Heading moves them further left by this padding.
    /// </summary>
    private const float ListPadding = Kit.Gap * 0.75f;

    private readonly Theme theme;
    private readonly Column content = new(12);
    private readonly List<PassItemReward> rows = [];

    public MissionTrack(Theme theme, float height) : base(6)
    {
        this.theme = theme;
        this.FillWidth().With(
            new Node(
                Kit.Text("str_event_track_missions", 32).Dock(Anchors.Left, 36),
                Heading("str_event_track_free", PassItemReward.NormalColumn),
                Heading("str_event_track_pass", PassItemReward.PassColumn)).Sized(0, 44).FillWidth(),
            Kit.List(theme, height, out var scroll, content));
        passScroll = scroll;
    }

    public ScrollView passScroll { get; }

    public IEnumerable<PassItemReward> Rows => rows.Where(row => row.Active);

    public void Set(bool bProgress)
    {
        int levels = Tables.Get<EventMission>().RowsOf(Sys.Events.CurOpendStage).Count;
        // Rows are only ever added. Those beyond the stage's level count are hidden below and used
        // again when a later stage has more levels.
        while (rows.Count < levels)
            rows.Add(content.Add(new PassItemReward(theme)));

        foreach (var (position, row) in rows.Index())
        {
            row.Active = position < levels;
            if (row.Active)
                row.Set(position + 1, bProgress);
        }

        passScroll.Scroll = 0;
        // With 3 levels cleared this takes 4 rows and reveals the fourth, the next goal. When all
        // are cleared there is no further row, so the last one is revealed.
        if (bProgress && HeldEvent.IsRunning && Rows.Take(HeldEvent.Progress.QuestLevel.Value + 1).LastOrDefault() is { } next)
            passScroll.Reveal(next);
    }

    public void Unlock()
    {
        foreach (var row in Rows)
            row.Unlock();
    }

    private static Label Heading(string text, float column) =>
        Kit.Text(text, 32).NoWiderThan(146).Pin(Anchors.Right, column - ListPadding);
}

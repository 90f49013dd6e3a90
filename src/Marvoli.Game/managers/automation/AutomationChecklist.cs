namespace Marvoli.Game;

/// <summary>A facility's automation conditions in words, each ticked once it is met.</summary>
public sealed class AutomationChecklist : Column
{
    private readonly Column rows;

    public AutomationChecklist(Theme theme) : base(0) =>
        this.FillWidth().With(Kit.Hollow(theme).Backdrop(), rows = new Column(16).Padded(Kit.Gap).FillWidth());

    public IReadOnlyList<AutomationCondition> Conditions { get; private set; } = [];

    /// <summary>Judges the facility at a level, or at its own, with a team, or with its own.</summary>
    public void Show(int facilityIdx, int level = -1, int[]? seats = null)
    {
        var record = Roster.RecordOf(facilityIdx);
        int floor = ProjectUtility.RunningStage?.GetFacilityByIdx(facilityIdx)?.FacilityFloor ?? -1;

        Conditions = Automation.Judge(facilityIdx, floor, level > 0 ? level : record?.Level ?? 1, seats ?? record?.Seats() ?? []);
        rows.DestroyChildren();
        rows.With([.. Conditions.Select(Line)]);
    }

    private static Row Line(AutomationCondition condition) =>
        new Row(20,
                Kit.Plate(condition.IsMet ? Palette.Butter : Palette.Paper).Backdrop(),
                condition.IsMet ? Kit.Icon("Icon_Check", 68) : Kit.Socket(Box.Round).Sized(68),
                Kit.Text(Localize.Format("str_auto_popup_condition", condition.Level, condition.Need), 34)
                    .TextAt(Anchors.Left).FillWidth())
            .Padded(new Insets(28, 0)).Sized(0, 112).FillWidth();
}

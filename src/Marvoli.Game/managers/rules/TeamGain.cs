/*
 * Works out which improvements to announce when a facility's seats or a manager's level change.
 * The constructor compares the team in the record with the new seats, queues a line for each gain
 * and notes whether the facility already ran by itself. It reads live seats and levels, so it has
 * to run before the change is written. Present runs after the change, checks automation again and
 * opens the popup if there is anything to tell.
 */
namespace Marvoli.Game;

/// <summary>What a facility gains from new seats or a manager's new level. Make it before the change, present it after.</summary>
public sealed class TeamGain
{
    private const float PresentationDelay = 1;

    private readonly Queue<PopupProduction.Sequence> lines = new();
    private readonly InGameFacilityBase? view;
    private readonly bool wasAutomatic;

    public TeamGain(int facilityIdx, int[] seats, int levellingManager)
    {
        // Without a facility or a record nothing is compared, and only automation can still add a
        // line.
        if (Roster.Facility(facilityIdx) is { } facility && Roster.RecordOf(facilityIdx) is { } record)
            Compare(facility, new Team(facility, record.Seats()), new Team(facility, seats), levellingManager);

        // Set before the next line, because IsAutomatic reads it.
        view = ProjectUtility.RunningStage?.GetFacilityByIdx(facilityIdx);
        wasAutomatic = IsAutomatic();
    }

    public IEnumerable<string> Values => lines.Select(line => line.value);

    public IEnumerable<string> Notes => lines.Select(line => line.note);

    public void Present()
    {
        // The view may have been destroyed since the constructor ran. The pattern also turns away
        // null.
        if (view is not { IsDestroyed: false })
            return;

        // Only automation that has just begun is announced; losing it adds no line.
        bool becameAutomatic = IsAutomatic() && !wasAutomatic;
        if (becameAutomatic)
        {
            var line = Line(Config.GetDynamicImg("Dynamic_Icon_Auto"), Localize.Get("str_effect_automation"));
            lines.Enqueue(line with { color_key = "Image_V_Message_Auto" });
        }

        if (lines.Count == 0)
            return;

        Sys.UI.OpenUI<PopupProduction>(
            popup => popup.Init(lines, view.ManagerRootTrans, PresentationDelay),
            OnClose: becameAutomatic ? () => view.PlayAutoEffect(true) : null);
    }

    private bool IsAutomatic() => view switch
    {
        null => false,
        { FacilityIndex: Config.RouletteIdx } => ProjectUtility.IsAutoRoulette(),
        _ => ProjectUtility.IsAutoFacility(view.FacilityIndex, view.FacilityFloor),
    };

    private void Compare(FacilityBasicData facility, Team before, Team after, int levellingManager)
    {
        var oldSkills = before.Skills();
        // Keeps the types of buff that are new or have grown: 1200 to 1500 is listed, while an
        // equal or smaller total is dropped.
        var gained = after.Skills()
            .Where(skill => !oldSkills.TryGetValue(skill.Key, out float old) || old < skill.Value).ToList();

        // Every line names the machine, since the picture behind it shows the floors around it too.
        List<PopupProduction.Sequence> gains = [];
        float oldTotal = before.BaseEffect(), newTotal = after.BaseEffect(levellingManager);
        // An unchanged base effect is still listed when a skill has grown, so that the skill lines
        // follow the managers' own value.
        if (newTotal > oldTotal || (newTotal == oldTotal && gained.Count > 0))
        {
            string note = Localize.Format("str_effect_note_managers", facility.name);
            gains.Add(Line(BuffDisplay.BenefitIcon(facility), BuffDisplay.Multiplier(newTotal), note));
        }

        foreach (var (buffType, thousandths) in gained)
        {
            // A folded total belongs to no single buff, so the first row of its type lends the
            // icon.
            var example = Tables.Get<Buff>().DataList.First(buff => buff.buff_type == buffType);
            string note = Localize.Format(
                buffType == (int)BuffSystem.BuffType.FacilitySynergy ? "str_effect_note_synergy" : "str_effect_note_skill",
                facility.name);
            // 1500 thousandths read "x1.5" and 150 read "15%".
            gains.Add(Line(BuffDisplay.Icon(example.buff_idx), BuffDisplay.Multiplier(thousandths / TableUnits.Thousandths), note));
        }

        // The total goes into the last line's note, and only when there are several lines and it
        // would not repeat that line's value.
        if (gains.Count > 1 && WholeGain(facility, before, after, levellingManager) is { } whole && whole != gains[^1].value)
            gains[^1] = gains[^1] with { note = Localize.Format("str_effect_note_in_all", gains[^1].note, whole) };
        gains.ForEach(lines.Enqueue);
    }

    /// <summary>
    /// What several lines come to together on a machine whose multipliers multiply: the factor by which its toys gain,
    /// which is what the player sees happen to its value.
    /// </summary>
    private static string? WholeGain(FacilityBasicData facility, Team before, Team after, int levellingManager)
    {
        // A manager whose buff row is missing counts as 0, which makes the whole product 0, so the
        // check prevents a division by zero. Going from 2 to 6 gives "x3".
        float old = before.Benefit();
        return facility.facility_type == (int)Config.FacilityType.Manufacture && old > 0
            ? BuffDisplay.Multiplier(after.Benefit(levellingManager) / old)
            : null;
    }

    private static PopupProduction.Sequence Line(Sprite? icon, string value, string note = "") =>
        new(Localize.Get("str_effect_manager"), icon, value, note: note);
}

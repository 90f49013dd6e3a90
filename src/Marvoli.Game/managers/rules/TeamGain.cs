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
        if (Roster.Facility(facilityIdx) is { } facility && Roster.RecordOf(facilityIdx) is { } record)
            Compare(facility, new Team(facility, record.Seats()), new Team(facility, seats), levellingManager);

        view = ProjectUtility.RunningStage?.GetFacilityByIdx(facilityIdx);
        wasAutomatic = IsAutomatic();
    }

    public IEnumerable<string> Values => lines.Select(line => line.value);

    public void Present()
    {
        if (view is not { IsDestroyed: false })
            return;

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
        var gained = after.Skills()
            .Where(skill => !oldSkills.TryGetValue(skill.Key, out float old) || old < skill.Value).ToList();

        float oldTotal = before.BaseEffect(), newTotal = after.BaseEffect(levellingManager);
        if (newTotal > oldTotal || (newTotal == oldTotal && gained.Count > 0))
            lines.Enqueue(Line(BuffDisplay.BenefitIcon(facility), BuffDisplay.Multiplier(newTotal)));

        foreach (var (buffType, thousandths) in gained)
        {
            var example = Tables.Get<Buff>().DataList.First(buff => buff.buff_type == buffType);
            lines.Enqueue(Line(BuffDisplay.Icon(example.buff_idx), BuffDisplay.Multiplier(thousandths / TableUnits.Thousandths)));
        }
    }

    private static PopupProduction.Sequence Line(Sprite? icon, string value) =>
        new(Localize.Get("str_effect_manager"), icon, value);
}

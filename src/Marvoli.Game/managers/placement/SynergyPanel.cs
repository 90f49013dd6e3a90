/*
 * Shows how many of a team's managers have the facility as their home, and the bonus this earns.
 * The owner calls Show for each new team, which lights the pips on the button and the matching
 * steps in Tooltip from the same count. A click opens Tooltip, and a pointer press or disabling
 * the panel closes it.
 */
namespace Marvoli.Game;

/// <summary>Counts the planned managers who are at home, and shows their joint bonus. A tap explains each step.</summary>
public sealed class SynergyPanel : Button
{
    private readonly ManagerBestComponent[] pips = [new(), new(), new()];
    /// <summary>
    /// Show uses the index of a step for the pips too, so there must be at least Slot_MAX pips.
    /// </summary>
    private readonly (ManagerBestComponent Mark, Label Text)[] steps =
        [.. Enumerable.Range(0, Config.Slot_MAX).Select(_ => (new ManagerBestComponent(), Kit.Text("", 32)))];

    private readonly Box ground;
    private readonly Image buffIcon;
    private readonly Label bonus;

    public SynergyPanel()
    {
        this.With(
            ground = Kit.Plate(Palette.Off).Fill(),
            new Column(10,
                new Row(10, buffIcon = Kit.Icon(size: 52), Kit.Text("str_manager_synergy", 32), bonus = Kit.Text("", 32)),
                new Row(16, pips)),
            Kit.Icon("Icon_Info", 44).Pin(Anchors.TopRight, -14, -14));

        Tooltip = Kit.Card(Palette.Paper, [.. steps.Select(step => new Row(16, step.Mark, step.Text))])
            .Aligned(Anchors.Left).Inactive();
        Clicked += Kit.PlayClick;
        Clicked += OnClickSynergy;
    }

    /// <summary>The explanation, for the owner to place where it lies in front.</summary>
    public Node Tooltip { get; }

    public string Bonus => bonus.Text;

    public void Show(Team team, FacilityBasicData facility)
    {
        // The name and icon come from the bonus for two even before it is earned; the icon is then
        // grey.
        var pair = team.SynergyFor(2);
        string name = pair?.buff_name ?? "";

        ground.Color = team.Synergy is null ? Config.GetImageColor("Image_Disable_Lite") : Palette.Butter;
        buffIcon.Sprite = pair is null ? null : BuffDisplay.Icon(pair.buff_idx);
        buffIcon.Grey = team.Synergy is null;
        bonus.Text = Strength(team.Synergy);

        // With two at home, indexes 0 and 1 are lit and 2 is not. One manager earns no synergy, so
        // the first step is given "0%".
        foreach (var (index, (mark, text)) in steps.Index())
        {
            bool isLit = index < team.HomeCount;
            pips[index].Init(facility.FacilityIcon(), isLit);
            mark.Init(facility.FacilityIcon(), isLit);
            text.Saying($"str_facility_effect_set{index + 1}", name, Strength(team.SynergyFor(index + 1)));
            text.Color = Config.GetTextColor(isLit ? "Default_Green" : "Default_Khaki");
        }
    }

    /// <summary>
    /// The &amp;= can only close the tooltip; opening is left to the click.
    /// </summary>
    protected override void OnUpdate() => Tooltip.Active &= !Input.PointerPressed;

    protected override void OnDisable() => Tooltip.Active = false;

    private void OnClickSynergy() => Tooltip.Active = true;

    private static string Strength(BuffData? synergy) => BuffDisplay.Percent(synergy?.Strength() ?? 0);
}

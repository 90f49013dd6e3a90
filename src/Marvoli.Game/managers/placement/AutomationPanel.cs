/*
 * Turns a list of automation conditions into a button with a row for each condition and a lit or
 * grey status. The constructor builds the three rows, the turning icon and the text once, and Show
 * only updates them, so it can be called again for each new plan. IsLit keeps the result of the
 * last Show.
 */
namespace Marvoli.Game;

/// <summary>Shows at a glance whether the planned team would make the facility run by itself.</summary>
public sealed class AutomationPanel : Button
{
    private const float TurnSeconds = 3;

    private readonly ManagerAutoComponent[] facilityAuto = [new(), new(), new()];
    private readonly Box AutoBgImg;
    private readonly Image AutoObject;
    private readonly Label status;

    public AutomationPanel()
    {
        Clicked += Kit.PlayClick;
        this.With(
            AutoBgImg = Kit.Plate(Palette.Off).Fill(),
            new Column(4,
                new Row(10,
                    AutoObject = Kit.Icon("Icon_Auto", 52).Spinning(TurnSeconds),
                    status = Kit.Text("", 32).NoWiderThan(290)),
                new Row(10, facilityAuto)),
            Kit.Icon("Icon_Info", 44).Pin(Anchors.TopRight, -14, -14));
    }

    public bool IsLit { get; private set; }

    public void Show(List<AutomationCondition> conditions)
    {
        foreach (var (index, row) in facilityAuto.Index())
        {
            // With two conditions the third row is hidden and gets no data, since the list has no
            // entry for it.
            row.Active = index < conditions.Count;
            if (row.Active)
                row.Init(conditions[index].Level, conditions[index].Has, conditions[index].Need);
        }

        IsLit = Automation.IsMet(conditions);
        AutoBgImg.Color = Config.GetImageColor(IsLit ? "Image_Auto_Enable" : "Image_Disable_Lite");
        AutoObject.Grey = !IsLit;
        AutoObject.Get<Animator>()!.Speed = IsLit ? 1 : 0;
        status.Saying(IsLit ? "str_manager_auto_on" : "str_manager_auto_off");
    }
}

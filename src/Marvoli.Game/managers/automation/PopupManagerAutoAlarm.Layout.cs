/*
 * Builds the dialog that lists what a facility still needs before it runs by itself. The
 * facility's picture and the checklist start without content, and SetData fills both; it also
 * hides GoBtn when the seats judged are only planned.
 */
namespace Marvoli.Game;

public sealed partial class PopupManagerAutoAlarm
{
    private Image facilityIcon = null!;

    public AutomationChecklist listCondition { get; private set; } = null!;

    public CandyButton GoBtn { get; private set; } = null!;

    protected override Node Build(Theme theme) =>
        Kit.Dialog(theme, "str_manager_automation",
                Kit.Showcase(Palette.Wall, 280, Kit.Rays(900, Palette.Paper), Kit.Row(
                    Kit.Icon("Icon_Robot", 190).Bobbing(),
                    Kit.Icon("Icon_Auto", 120).Spinning(4),
                    facilityIcon = Kit.Icon(size: 190))),
                Kit.Body("str_manager_auto_desc"),
                listCondition = new AutomationChecklist(theme),
                GoBtn = Kit.Button(theme.Confirm, "str_manager_auto_go").Sized(460, 130))
            .Closable(out closeBtn);
}

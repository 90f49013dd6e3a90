/*
 * Builds the warning shown before an upgrade that would end a facility's automation. Show fills
 * the checklist for the target level, and OkBtn, in the danger colour, runs the upgrade that was
 * passed in and closes the popup.
 */
namespace Marvoli.Game;

public sealed partial class PopupManagerAutomation
{
    public AutomationChecklist listCondition { get; private set; } = null!;

    public CandyButton OkBtn { get; private set; } = null!;

    protected override Node Build(Theme theme) =>
        Kit.Dialog(theme, "str_manager_auto_lost_title",
                Kit.Showcase(theme.Well, 280, Kit.Rays(900, Color.White), Kit.Icon("Icon_Auto", 200)
                    .With(Kit.Icon("Field_Warning", 120).Pin(Anchors.BottomRight, 0, 36).Pulsing())),
                Kit.Body("str_manager_auto_lost_desc"),
                listCondition = new AutomationChecklist(theme),
                OkBtn = Kit.Button(theme.Danger, "str_manager_auto_lost_ok").Sized(480, 130))
            .Closable(out closeBtn);
}

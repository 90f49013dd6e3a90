/*
 * Builds the dialog with both buttons in place, No before Yes; Show then fills the empty labels
 * and switches NoBtn off for a notice, so one layout serves both kinds.
 */
namespace Marvoli.Game;

public sealed partial class PopupMessage
{
    private Label textTitle = null!;
    private Label textMessage = null!;

    public CandyButton YesBtn { get; private set; } = null!;
    public CandyButton NoBtn { get; private set; } = null!;

    protected override Node Build(Theme theme) =>
        Kit.Dialog(theme, textTitle = Kit.Title(),
            Kit.Well(theme,
                Kit.Icon("Icon_Robot", 150).Swaying(),
                textMessage = Kit.Body()).Padded(36),
            Kit.Row(
                NoBtn = Kit.Button(theme.Quiet),
                YesBtn = Kit.Button(theme.Confirm)));
}

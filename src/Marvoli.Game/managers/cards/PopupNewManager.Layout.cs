/*
 * Lays out the introduction of a new manager, from ribbon to close button, and keeps the nodes
 * that Set fills with the manager's robot, name and two buffs.
 */
namespace Marvoli.Game;

public sealed partial class PopupNewManager
{
    /// <summary>
    /// Null until Build has run, whatever their types say, so Set must come after it.
    /// </summary>
    private ManagerShowcase showcase = null!;
    private Label NameText = null!;
    private BuffLine DefaultBuffObj = null!, PlusBuffObj = null!;

    protected override Color? BackdropColor => Palette.Night.WithAlpha(0.92f);

    protected internal override string? ShowSound => "reward";

    protected override Node Build(Theme theme)
    {
        // Shares the showcase's parent node below, so the burst is laid over the robot and not
        // given a row of its own.
        var confetti = EffectKit.Confetti(60, 700).Autoplaying();

        return Kit.Column(
                Kit.Ribbon(Palette.Pink, Kit.Title("str_manager_new", 56), 700).Swaying(2),
                new Node((showcase = new ManagerShowcase()).Scaled(1.3f), confetti).Sized(800),
                NameText = Kit.Title("", 88).NoWiderThan(900),
                Kit.Card(theme.Panel, DefaultBuffObj = new BuffLine(theme), PlusBuffObj = new BuffLine(theme)).FillWidth(),
                closeBtn = Kit.Button(theme.Confirm, "str_manager_welcome").Sized(420, 130))
            .Sized(860, 0);
    }
}

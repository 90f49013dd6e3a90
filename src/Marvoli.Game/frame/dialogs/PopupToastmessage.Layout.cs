/*
 * Lays out the toast as a padded row, an info icon beside a wrapping label, and supplies its entry
 * and exit clips. Build assigns message, so it must have run before Show(string) writes the text.
 */
namespace Marvoli.Game;

public sealed partial class PopupToastmessage
{
    private Label message = null!;

    protected internal override string ShowSound => "toast";

    protected override Node Build(Theme theme) =>
        new Row(20,
            new Box(Palette.Night, 48) { OutlineColor = Palette.Paper, OutlineWidth = Kit.Line }.Backdrop(),
            Kit.Icon("Icon_Info", 68),
            message = Kit.Text(size: 38).Colored(Palette.Paper).Wrapping().NoWiderThan(780))
        .Padded(new Insets(28, 26, 44, 26))
        .At(0, 360);

    /// <summary>
    /// MoveY joins the 0.28 s spring, so the body rises 60 units into place while it scales up.
    /// </summary>
    protected override Clip ShowClip() => Kit.SpringIn(Body).MoveY(Body, (0, -60), (0.28, 0, Ease.OutBack));

    protected override Clip HideClip() => new Clip(0.3f).MoveY(Body, (0, 0), (0.3, 70, Ease.InQuad)).Fade(Body, (0, 1), (0.3, 0));
}

/*
 * Builds the column of the level-up result: a ribbon, the card over turning rays, the name, and a
 * panel with the star, the card bar and both effects. The fields are filled as the tree is built,
 * so nothing may use them before Build has run. SetData then writes the texts, and CountUp and
 * ShowNewLevel drive the moving parts.
 */
namespace Marvoli.Game;

public sealed partial class PopupManagerLevelUp
{
    private ItemCard item = null!;
    private Label textCardName = null!, textBuffValuePrev = null!, textBuffValueNext = null!, textLv = null!;
    private Image imgBuffIcon = null!;
    private Node levelStar = null!;
    private SpareCardBar sliderLevel = null!;
    private Particles confetti = null!;
    private ManagerLevelUpScale levelupscale = null!;

    protected override Color? BackdropColor => Palette.Night.WithAlpha(0.94f);

    /// <summary>
    /// The labels and the arrow are assigned while the column's arguments are evaluated, so the
    /// scale effect that needs them is created last, in Having.
    /// </summary>
    protected override Node Build(Theme theme) =>
        Kit.Column(
                Kit.Ribbon(Palette.Go, Kit.Title("str_manager_leveled_up", 60)).Swaying(2),
                new Node(Kit.Rays(860), item = new ItemCard().Scaled(1.8f).Bobbing(), confetti = EffectKit.Confetti(50, 640))
                    .Sized(680),
                textCardName = Kit.Title("", 72).NoWiderThan(860),
                Kit.Card(theme.Panel,
                    new Row(16, levelStar = ManagerKit.LevelStar(out textLv, 140), sliderLevel = new SpareCardBar(520, 64)),
                    Kit.Well(theme, Kit.Row(
                        imgBuffIcon = Kit.Icon(size: 100),
                        textBuffValuePrev = Kit.Text("", 64),
                        Kit.RightArrow(64).As(out var arrow),
                        textBuffValueNext = Kit.Text("", 84).Colored(Palette.DeepGreen)))).Sized(800, 0),
                closeBtn = Kit.Button(theme.Confirm, "str_manager_great").Sized(420, 130)
                    .AsTutorialTarget(TutorialIdent.PopupManagerLevelupCloseBtn))
            .Having(levelupscale = new ManagerLevelUpScale(textBuffValuePrev, arrow, textBuffValueNext));
}

/*
 * Presents one manager as a dancing robot with grade and type tags. The constructor lays out the
 * stage, and Show fills it and can be called again for another manager. Colours and texts change
 * at once, while the robot follows when ManagerFigure has loaded it.
 */
namespace Marvoli.Game;

/// <summary>A manager dancing on a little stage, over tags for their grade and type.</summary>
public sealed class ManagerShowcase : Node
{
    private readonly ManagerFigure figure;
    private readonly Sunburst rays;
    private readonly Image typeIcon;
    private readonly Label gradeText, typeText;
    private readonly Box gradeGround;

    public ManagerShowcase() => this.Sized(560, 620).With(
        rays = Kit.Rays(600).At(0, 50),
        new Image(Config.GetCommonImg("Manager_Stage")).Sized(440, 0).At(0, -176),
        figure = new ManagerFigure().Scaled(1.65f).At(0, -152),
        new Row(12,
            new Row(0, gradeGround = Kit.Plate(Palette.Blue, Box.Round).Backdrop(), gradeText = Kit.Title("", 36))
                .Padded(new Insets(32, 10)),
            new Row(8, Kit.Plate(Palette.Paper, Box.Round).Backdrop(), typeIcon = Kit.Icon(size: 48), typeText = Kit.Text())
                .Padded(new Insets(24, 10))).At(0, -268));

    public void Show(ManagerBasicData manager)
    {
        figure.Load(manager.ingame_prefab_path, animation =>
        {
            // Set in the callback because the SpriteAnimation does not exist until the robot has
            // been built.
            animation.SetUIMode(true);
            animation.SetForceAniName(SpriteAnimation.LivelyClip);
        });
        rays.Color = gradeGround.Color = Config.GetManagerGradeFrameColor(manager.manage_grade);
        gradeText.Text = ProjectUtility.GetGradeText(manager.manage_grade);
        typeText.Text = ProjectUtility.GetManagerTypeName(manager.manage_type);
        // A manager without a home facility gets null here, which removes the previous manager's
        // icon.
        typeIcon.Sprite = Roster.HomeOf(manager)?.AttributeIcon();
    }

    /// <summary>
    /// This also cancels a load still waiting, so a showcase that is enabled again stays empty
    /// until the next Show.
    /// </summary>
    protected override void OnDisable() => figure.Release();
}

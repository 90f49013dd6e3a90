/*
 * Builds the node tree of the bar: a progress half with meter, stage title and reward, and a clear
 * half with the button onward and a star. Both lie in the same place, and SetProgress shows one of
 * them at a time.
 */
namespace Marvoli.Game;

public sealed partial class StageProgressBar
{
    /// <summary>
    /// These fields are filled inside the expression in Build, so nothing may touch them before the
    /// constructor has called it.
    /// </summary>
    private Node QuestProgressObj = null!;
    private Bar questProgress = null!;
    private Label StageText = null!;
    private Label questProgressText = null!;
    private Particles questProgressParticles = null!;
    private Image stageRewardIcon = null!;
    private Label ClearRewardValueText = null!;
    private Node clearObj = null!;
    private Node QuestAllClearObj = null!;

    public CandyButton nextStageBtn { get; private set; } = null!;

    /// <summary>
    /// The clear half starts inactive, so the progress half shows until SetProgress first compares
    /// the claims.
    /// </summary>
    private void Build() => this.Sized(HUDQuest.MeterWidth, 68).With(
        QuestProgressObj = new Node(
            Kit.Plate(Config.GetImageColor("Frame_HUD_Toy"), Box.Round).Fill(),
            questProgress = Kit.Bar(Palette.Orange, 0, 46, HudKit.Groove).FillWidth(11, 124).With(
                new Row(18, StageText = Kit.Title("", 30), questProgressText = Kit.Title("", 30))),
            new Row(2, stageRewardIcon = Kit.Icon(size: 46), ClearRewardValueText = Kit.Text("", 28).NoWiderThan(56))
                .Pin(Anchors.Right, -68),
            questProgressParticles = EffectKit.Sparkles(8, 80).Sized(300, 30)).Fill(),
        clearObj = new Node(
            nextStageBtn = Kit.Button(Palette.Go, "", Config.GetCommonImg("Clear_Flag")).TextSize(38).Sized(450, 84),
            QuestAllClearObj = Kit.Icon(Config.GetCommonImg("Clear_Star"), 72).At(206, 28).Swaying(12))
            .At(10, 2).Pulsing(0.04f).Inactive());
}

/*
 * Lays out the guide as a strip along the bottom of the screen, with the figure on the left and
 * the speech bubble on the right. Build creates the nodes first and then the clips that move them:
 * one animator brings both in, while the figure's own loops its idle and talking motion.
 */
namespace Marvoli.Game;

public sealed partial class TutorialGuide
{
    private const string Entering = "Enter", Idle = "Idle", Talking = "Talk";

    private static readonly Vector2 BubbleSize = new(770, 270);

    /// <summary>Where the middle of the bubble is, from the bottom right corner of the guide.</summary>
    private static readonly Vector2 BubbleMiddle = new(-409, 155);

    /// <summary>
    /// -409 + 770 / 2 = -24, so the bubble ends 24 short of the guide's right edge.
    /// </summary>
    private static float BubbleRight => BubbleMiddle.X + BubbleSize.X / 2;

    /// <summary>
    /// 155 + 270 / 2 = 290, which is 70 below the top of the 360 high strip.
    /// </summary>
    private static float BubbleTop => BubbleMiddle.Y + BubbleSize.Y / 2;

    /// <summary>
    /// These stay null until Build has run, so nothing may use them earlier.
    /// </summary>
    private Rig bobbin = null!;
    private Node bubble = null!, nextMark = null!;
    private Label context = null!;
    private Animator entrance = null!;

    private void Build()
    {
        var npcName = Kit.Chip(Palette.Pink, Kit.Title("str_tutorial_guide", 34));
        this.Sized(Screen.Width, 360).Dock(Anchors.Bottom).With(
            bubble = Kit.Plate(Palette.Paper, 48).Sized(BubbleSize.X, BubbleSize.Y).Pin(Anchors.BottomRight, BubbleMiddle.X, BubbleMiddle.Y).With(
                new Image(Config.GetCommonImg("Guide_BubbleTail")).Pin(Anchors.Left, -15, 10),
                context = Kit.Text("", 42).Wrapping().TextAt(Anchors.Left).Fill(new Insets(44, 44, 44, 36)),
                npcName.Dock(Anchors.TopLeft, 36, 30),
                nextMark = Kit.Icon("Icon_Arrow", 64).Rotated(180).Pin(Anchors.BottomRight, -64, -4).Bobbing(12, 0.7f)),
            bobbin = new Rig(Config.GetCommonImg("Guide_Bobbin")!).Dock(Anchors.BottomLeft, -6, -6));

        entrance = AddComponent(new Animator().Add(Entering, new Clip(0.35f)
            .Scale(bubble, (0, 0.6), (0.3, 1, Ease.OutBack))
            .Fade(bubble, (0, 0), (0.12, 1))
            .MoveX(bobbin, (0, -300), (0.35, 0, Ease.OutBack))));
        // Talking sways twice in 2.4 seconds and adds arm and mouth; ten mouth swings take 0.24
        // seconds each.
        bobbin.Animator.Add(Idle, Alive(3.2f, sways: 1)).Add(Talking, Alive(2.4f, sways: 2)
            .Rotate(bobbin["arm"], Keys.Swing(-6, 14, 2.4f, times: 3))
            .ScaleY(bobbin["mouth"], Keys.Swing(1, 0.25f, 2.4f, times: 10)));
    }

    /// <summary>
    /// Body and hat swing twice per sway. The blink ends at 1.78 seconds, so a shorter clip would
    /// cut it off.
    /// </summary>
    private Clip Alive(float seconds, int sways) => new Clip(seconds, loop: true)
        .Squash(bobbin["body"], Keys.Swing(1, 1.025f, seconds, sways * 2))
        .Rotate(bobbin["head"], Keys.Swing(-2, 3, seconds, sways))
        .Rotate(bobbin["tail"], Keys.Swing(-7, 9, seconds, sways))
        .Rotate(bobbin["hat"], Keys.Swing(3, -4, seconds, sways * 2))
        .ScaleY(bobbin["eyes"], (1.6, 1), (1.68, 0.1), (1.78, 1));
}

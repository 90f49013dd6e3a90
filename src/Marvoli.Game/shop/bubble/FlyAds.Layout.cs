/*
 * Holds the measures of the bubble's flight and builds its picture. Compose sets ClickBtn, which
 * OnCreate hooks up, so it has to run before that.
 */
namespace Marvoli.Game;

public sealed partial class FlyAds
{
    private const float StartMovtime = 1.5f;
    private const float EndMovetime = 2;
    private const float FlapSeconds = 0.5f;

    /// <summary>Under the bars, so that it never takes a tap that was meant for one of them.</summary>
    private const int SortingOrder = UISystem.START_PAGE_SORTING_NUMBER - 2;

    private static readonly Color GiftShade = Color.Rgb(0xc93a4c);
    /// <summary>
    /// Added to screen corners: this one and StartMoveOffset to the top left, MiddleMoveOffset to
    /// the top right, EndMoveOffset to the bottom right. An x of -140 here thus starts the bubble
    /// left of the screen.
    /// </summary>
    private static readonly Vector2 InitMoveOffset = new(-140, -700);
    private static readonly Vector2 StartMoveOffset = new(240, -580);
    private static readonly Vector2 MiddleMoveOffset = new(140, -580);
    private static readonly Vector2 EndMoveOffset = new(300, -300);

    public Button ClickBtn { get; private set; } = null!;

    public void Compose(Theme theme)
    {
        var sprite = Config.GetDynamicShop("Shop_FlyBubble")!;
        if (theme != Theme.Default)
            sprite = sprite.Recolor(Palette.Red, theme.Header).Recolor(GiftShade, theme.Header.Darken(0.2f));

        var rig = new Rig(sprite);
        // Each part ends on the angle it began with, so the loop does not jump.
        rig.Animator.Add("Fly", new Clip(FlapSeconds, loop: true)
            .Rotate(rig["wingLeft"], (0, -14), (FlapSeconds / 2, 30), (FlapSeconds, -14))
            .Rotate(rig["wingRight"], (0, 14), (FlapSeconds / 2, -30), (FlapSeconds, 14))
            .Rotate(rig["gift"], (0, -4), (FlapSeconds / 2, 4), (FlapSeconds, -4)));
        this.Sorted(SortingOrder, SortingLayer.Page).With(new Node(ClickBtn = Kit.Tappable(rig).Sized(170)).Bobbing(26, 2.2f));
    }
}

namespace Marvoli.Game;

/// <summary>The bouncing arrow over a spot that waits for a tap. Its tip is at its anchor.</summary>
[UIPath("UI/InGame/Arrow")]
public sealed class InGameArrow : InGameFloatingUI
{
    public InGameArrow() => Add(Bouncing("Field_TapArrow", height: 22));

    /// <summary>An arrow of the common atlas that hops on its tip.</summary>
    internal static Image Bouncing(string sprite, float height)
    {
        var arrow = new Image(Config.GetCommonImg(sprite)).Pivoted(Anchors.Bottom);
        return arrow.Looping(new Clip(0.7f, loop: true)
            .MoveY(arrow, (0.08, 0), (0.38, height, Ease.OutQuad), (0.7, 0, Ease.InQuad))
            .Squash(arrow, (0, 1), (0.06, 0.88), (0.2, 1)));
    }
}

/*
 * Stacks glow, pin and icon into one tappable button that starts inactive, so nothing shows until
 * OnLateUpdate finds the target out of sight.
 */
namespace Marvoli.Game;

public sealed partial class PageNavigator
{
    private Button naviBtn = null!;
    private Image bg = null!;
    private Image icon = null!;

    protected override Node Build(Theme theme) =>
        naviBtn = Kit.Tappable(
            new Node(
                EffectKit.Glow(250, Color.White),
                bg = Kit.Icon("Navigator_Pin", 180),
                icon = Kit.Icon(size: 74)).Pulsing(0.1f, 0.9f))
        .Sized(130)
        .Inactive();
}

/*
 * Builds one button at the right edge that opens the event pass popup. The bar answers to the same
 * OnlyLeft tag as HUDLeft.
 */
namespace Marvoli.Game;

/// <summary>The right bar: the way to the pass of a running event.</summary>
[UIPath("UI/Page/HUDRight", hud: true)]
public sealed class HudRight() : HudBar(HUDType.OnlyLeft, new Vector2(220, 0))
{
    public Button Pass_btn { get; private set; } = null!;

    /// <summary>
    /// Sys.InEvent is read once, not watched, so the button changes only when Init runs again.
    /// </summary>
    public void Init() => Pass_btn.Active = Sys.InEvent;

    protected override Node Build(Theme theme) =>
        new Node(
            Pass_btn = HudKit.SideButton(Palette.Gold, Kit.Icon("Icon_Trophy", 72).Swaying(), "str_hud_pass")
                .Dotted(NotificationCategory.HudLeftPass).Dock(Anchors.TopRight, -HudKit.SideMargin, -556)
                .OnClick(ClickPass)
        ).Fill();

    private static void ClickPass() => PopupEventPremiumPass.Open();
}

/*
 * Shows one VIP card as a popup outside the shop; Open has the UI system create the popup and
 * passes the table index through Set to the card, which fills itself in.
 */
namespace Marvoli.Game;

/// <summary>Offers VIP or offline VIP outside the shop.</summary>
[UIPath("UI/Popup/PopupVIP")]
[UIEventPath("Event/{0}/PopupVIP")]
public sealed class PopupVIP : UIBase, IDialogPanel
{
    /// <summary>
    /// The card passes InShop on with each purchase, so false marks sales made here.
    /// </summary>
    public ShopComponentVip vip { get; } = new() { InShop = false };

    public static void Open(int tableIdx = ShopSystem.ShopVipTableIdx, Action? onClose = null) =>
        Sys.UI.OpenUI<PopupVIP>(popup => popup.Set(tableIdx), onClose, targetEventStage: ProjectUtility.GetRunStage());

    public Rect Area => vip.ScreenRect;

    public Rect TitleArea => vip.TitleArea;

    public bool IsUp => IsOpen && IsSeen;

    public void Set(int _tableIdx) => vip.Set(_tableIdx);

    protected override Node Build(Theme theme) =>
        new Node(Kit.Rays(1500, Palette.Gold.WithAlpha(0.5f)), vip.Blocking().Closable(out closeBtn));
}

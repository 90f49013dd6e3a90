/*
 * Wraps a single ShopComponentPackage in a dialog. Open passes the package id to Set, which
 * reactivates the card, since it deactivates itself after a purchase or a timeout, and then fills
 * it.
 */
namespace Marvoli.Game;

/// <summary>Offers one package.</summary>
[UIPath("UI/Popup/Package")]
public sealed class PopupPackage : UIBase
{
    public ShopComponentPackage package { get; } = new() { InShop = false };

    public static void Open(int packageIdx, Action? onClose = null) =>
        Sys.UI.OpenUI<PopupPackage>(popup => popup.Set(packageIdx), onClose);

    /// <summary>Closes again when the offer can no longer be bought.</summary>
    public void Set(int idx)
    {
        package.Active = true;
        // The card receives Hide as its close action, so a tap on its buy button or an expired
        // time closes this popup too.
        if (!package.Set(idx, isPopup: true, close: Hide))
            Hide();
        Sys.Badges.UpdateNotification(NotificationCategory.ShopPackage);
    }

    protected override Node Build(Theme theme) =>
        new Node(
            Kit.Rays(1500, Palette.Gold.WithAlpha(0.5f)),
            Kit.Dialog(theme with { Header = Palette.Red }, "str_shop_special_offer", package,
                Kit.Note("str_shop_offer_note", 32))
                .Padded(new Insets(28, 104, 28, 36)).Sized(ShopKit.CardWidth + 56, 0).Closable(out closeBtn));
}

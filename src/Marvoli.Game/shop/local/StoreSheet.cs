/*
 * Asks the player to confirm a purchase in the local store. Ask builds the sheet and presents it,
 * and onAnswer gets true from the buy button and false from the cancel button or the back key.
 */
namespace Marvoli.Game;

/// <summary>The local store's confirmation, which says that no money is charged.</summary>
public sealed class StoreSheet : PlatformSheet
{
    /// <summary>
    /// Private, so that a sheet is made through Ask, which also builds and presents it.
    /// </summary>
    private StoreSheet()
    {
    }

    public Button BuyBtn { get; private set; } = null!;
    public Button CancelBtn { get; private set; } = null!;

    public static void Ask(StoreProduct product, Action<bool> onAnswer)
    {
        var sheet = new StoreSheet();
        // Build runs before Present, as it makes the body that Present springs in. Present also
        // locks input until that animation ends.
        sheet.Present(sheet.Build(product, Theme.Default with { Header = Palette.Blue }), onAnswer);
    }

    private Node Build(StoreProduct product, Theme theme) =>
        Kit.Dialog(theme, "str_store_title",
            Kit.Row(
                Kit.Icon(Config.GetDynamicShop(product.Definition.Picture), 240),
                new Column(6,
                    Kit.Text(product.Definition.Title, 46).NoWiderThan(520),
                    Kit.Text(product.LocalizedPriceString, 60).Colored(Palette.DeepGreen)
                ).Aligned(Anchors.Left)),
            Kit.Well(theme, Kit.Text("str_store_no_charge", 40).NoWiderThan(760), Kit.Body("str_store_no_charge_desc", 32)),
            Kit.Row(
                CancelBtn = Kit.Button(theme.Quiet, "str_button_cancel").OnClick(Dismiss),
                BuyBtn = Kit.Button(theme.Confirm, "str_store_buy").OnClick(() => Answer(true))));
}

/*
 * Tells the player which currency or boost token is lacking and offers a way to the shop. Open
 * passes the id and two optional actions to Set, which stores them and fills the text and picture.
 * The button made in Build then opens the shop's currency tab at that id, runs the first action
 * and hides this popup, while the second action waits for the shop to close.
 */
namespace Marvoli.Game;

/// <summary>Names the currency or token that the player is short of, and leads to where the shop sells it.</summary>
[UIPath("UI/Popup/Insufficient")]
[UIEventPath("Event/{0}/Insufficient")]
public sealed class PopupInsufficient : UIBase
{
    private readonly Image icon = Kit.Icon(size: 210);
    private readonly Label InscufficientText = Kit.Body(size: 40);
    /// <summary>
    /// Kept from Set until the button is tapped, when it tells the shop which entry to point at.
    /// </summary>
    private int sufficentCurrency;
    private Action? GotoBeforeAction;
    private Action? ShopCloseAction;

    public Button GoStore { get; private set; } = null!;

    protected internal override string ShowSound => "fail";

    public static void Open(int currency, Action? beforeShop = null, Action? afterShop = null, Action? onClose = null) =>
        Sys.UI.OpenUI<PopupInsufficient>(
            popup => popup.Set(currency, beforeShop, afterShop), onClose, targetEventStage: ProjectUtility.GetRunStage());

    /// <param name="_gotobeforeaction">Runs when the player leaves for the shop.</param>
    /// <param name="_shopcloseaction">Runs when that shop closes.</param>
    public void Set(int Currencyidx, Action? _gotobeforeaction = null, Action? _shopcloseaction = null)
    {
        (sufficentCurrency, GotoBeforeAction, ShopCloseAction) = (Currencyidx, _gotobeforeaction, _shopcloseaction);
        InscufficientText.Saying("str_popup_insufficient_desc", NameOf(Currencyidx));
        // Tokens and currencies share one id parameter but have separate picture sources, so the
        // token test has to come first.
        icon.Sprite =
            BoostTokens.IsToken(Currencyidx) ? ProjectUtility.GetItemImg(Currencyidx) : Config.GetCurrencyImg(Currencyidx);
    }

    protected override Node Build(Theme theme) =>
        Kit.Dialog(theme, "str_popup_insufficient_title",
            Kit.Showcase(theme.Well, 320, Kit.Rays(860), icon.Bobbing(8)),
            InscufficientText,
            GoStore = Kit.Button(theme.Confirm, "str_popup_insufficient_go", Config.GetCommonImg("Icon_Shop")).Sized(480, 124)
        ).Sized(820, 0).Closable(out closeBtn);

    /// <summary>
    /// GoStore is assigned in Build, so Build must have run before this handler is attached.
    /// </summary>
    protected override void OnCreate() => GoStore.OnClick(() =>
    {
        PopupShop.OpenAt(sufficentCurrency, ShopCloseAction);
        GotoBeforeAction?.Invoke();
        Hide();
    });

    /// <summary>
    /// The listed currencies put their numeric id into the text key. Every boost token shares one
    /// name, and any other id gives an empty name.
    /// </summary>
    private static string NameOf(int currency) => (Config.CurrencyID)currency switch
    {
        Config.CurrencyID.Money or Config.CurrencyID.Material or Config.CurrencyID.Cash
            or Config.CurrencyID.EventMoney or Config.CurrencyID.EventMaterial => Localize.Get($"str_name_currency{currency}"),
        _ => BoostTokens.IsToken(currency) ? Localize.Get("str_name_item_60000") : "",
    };
}

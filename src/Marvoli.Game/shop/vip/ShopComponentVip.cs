/*
 * Fills the card from its row in the ShopVip table and sells that product. Set stores the index
 * and draws the offer; a click on btn then looks the row up again and hands it to Sys.Shop with
 * the two callbacks. OnPurchased calls Set once more, which swaps the button for the owned mark.
 */
namespace Marvoli.Game;

/// <summary>The card of VIP or of offline VIP: what it gives, and its price until it is owned.</summary>
public sealed partial class ShopComponentVip : Node
{
    public int tableIdx { get; private set; } = -1;

    public bool InShop { get; set; } = true;

    private ShopVipData? Product => Tables.Get<ShopVip>().GetData(tableIdx);

    public void Set(int _tableIdx)
    {
        tableIdx = _tableIdx;
        // Without a row the card keeps what it last showed, and OnPurchase does nothing.
        if (Product is not { } row)
            return;

        bool isOffline = row.product_id == InAppPurchaseManager.vip_offline_productID;
        ShowProduct(row.name, isOffline, isOffline ? OfflinePerks() : VipPerks());
        // While the store has no price, the button carries a general buy text.
        textPrice.Saying(Sys.Store.PriceOf(row.product_id) ?? "str_store_buy");
        // A row that is neither of the two products never counts as owned, so its button stays.
        applying.Active = isOffline ? Sys.Shop.OfflineVIP : row.product_id == InAppPurchaseManager.vip_productID && Sys.Shop.VIP;
        btn.Active = !applying.Active;
    }

    protected override void OnCreate() => btn.OnClick(OnPurchase);

    private static string[] VipPerks() =>
    [
        "str_vip_perk_rewards",
        "str_vip_perk_breaks",
        Localize.Format("str_vip_perk_boost", BoostTokens.Multiplier(BoostTokens.Free)),
    ];

    private static string[] OfflinePerks() =>
    [
        Localize.Format("str_vip_perk_offline",
            Utility.GetTimeHour(OfflineEarnings.RaisedCap), Utility.GetTimeHour(OfflineEarnings.BaseCap)),
        "str_vip_perk_offline_events",
    ];

    // A checkout that the player turned down goes back to the offer: one answer closes one thing.
    private static void OnPurchaseFailed()
    {
        PopupToastmessage.Open("str_purchase_failure");
        if (!Sys.Store.WasDeclined)
            Sys.UI.GetOpenUI<PopupVIP>()?.Hide();
    }

    private void OnPurchase()
    {
        if (Product is { } row)
            Sys.Shop.InappPurchase(row.product_id, row.idx, InShop, OnPurchased, OnPurchaseFailed);
    }

    private void OnPurchased()
    {
        Set(tableIdx);
        confetti.Play();
    }
}

namespace Marvoli.Game;

/// <summary>Who owns which pass. The list of purchases is the only record, so no switch or restart can lose one.</summary>
public static class EventPasses
{
    /// <summary>The managers of which the premium pass brings a card each.</summary>
    public static IEnumerable<ManagerBasicData> RouletteManagers =>
        Tables.Get<ManagerBasic>().DataList.Where(row => row.manage_type == (int)Config.ManagerType.EventGacha);

    public static bool Owns(EventPassKind kind, int eventIdx) => Sys.User.BuyInappIds.Contains(ProductId(kind, eventIdx));

    public static bool OwnsAny(int eventIdx) => Owns(EventPassKind.Normal, eventIdx) || Owns(EventPassKind.Premium, eventIdx);

    /// <summary>The store's id of a pass. Each event has its own.</summary>
    public static string ProductId(EventPassKind kind, int eventIdx) =>
        InAppPurchaseManager.PassProduct(Tables.Get<ShopVip>()[TableIdx(kind)].product_id, eventIdx);

    /// <summary>Buys a pass for the running event, unless there is none or the pass is owned already.</summary>
    public static void Buy(EventPassKind kind, Action onBought)
    {
        int eventIdx = Sys.Events.CurStartedEventIdx.Value;
        if (eventIdx == 0 || Owns(kind, eventIdx))
            return;

        Sys.Shop.InappPurchase(ProductId(kind, eventIdx), TableIdx(kind), inShop: false, () =>
        {
            if (kind == EventPassKind.Premium)
                HandOutManagerCards();
            onBought();
        });
    }

    private static int TableIdx(EventPassKind kind) =>
        kind == EventPassKind.Normal ? ShopSystem.ShopPassTableIdx : ShopSystem.ShopPremiumPassTableIdx;

    private static void HandOutManagerCards() => RewardParade.Start(
        [.. RouletteManagers.Select(row => new Config.RewardItemData((int)Config.RewardType.Manager, row.manager_idx, 1))],
        Sys.User.eventData,
        _ => Sys.UI.GetUI<HUDBottom>()?.GetEventBtnPos() ?? Screen.Center);
}

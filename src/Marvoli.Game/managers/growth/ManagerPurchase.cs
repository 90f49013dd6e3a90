namespace Marvoli.Game;

/// <summary>What gems buy for a manager: the manager, or whatever a level-up lacks.</summary>
public static class ManagerPurchase
{
    private const int UnknownCardsPrice = 10000;

    /// <summary>Managers are sold outright only once the shop is open; until then their price is shown greyed.</summary>
    public static bool IsOnSale => Checkout.IsShopOpen;

    /// <summary>Buys one card and introduces its manager.</summary>
    public static void BuyNow(int managerIdx, Action onRevealed)
    {
        if (Roster.Row(managerIdx) is not { buy_now_gem_price: var price })
            return;

        if (!IsOnSale || Sys.User.Cash.Value < price)
        {
            Checkout.LeadToShop(Config.CurrencyID.Cash);
            return;
        }

        Sys.User.SetReward(Config.RewardType.Manager, managerIdx, 1);
        Sys.User.SetReward(Config.CurrencyID.Cash, -price);
        SoundPlayer.Instance.PlaySound("purchase");
        PopupNewManager.Open(managerIdx, onRevealed);
        Sys.Analytics.LogStageEvent("m_buy_card", ("cardidx", managerIdx), ("price", price));
        SpendingLog.Gems(GemUse.Manager, price);
    }

    public static long ShortfallPrice(int managerIdx, int cards, int material) =>
        (long)Define.Get("button_gem_price") * material + ((long?)Roster.Row(managerIdx)?.gem_price * cards ?? UnknownCardsPrice);

    /// <summary>Buys what a level-up lacks. A refusal has already told the player why.</summary>
    public static bool BuyShortfall(int managerIdx, int cards, int material)
    {
        if (!Checkout.TryPayGems(ShortfallPrice(managerIdx, cards, material), GemUse.LevelUpShortfall))
            return false;

        if (cards > 0)
            Sys.User.SetReward(Config.RewardType.Manager, managerIdx, cards);
        if (material > 0)
            Sys.User.SetReward(Config.CurrencyID.Material, material);
        return true;
    }
}

namespace Marvoli.Game;

/// <summary>Paying in gems or material. A player who is short is led to the shop.</summary>
public static class Checkout
{
    public static bool IsShopOpen => ProjectUtility.ContentsOpenCheck(Config.ContentsOpenType.shop);

    public static int Balance(Config.CurrencyID currency) =>
        (currency == Config.CurrencyID.Cash ? Sys.User.Cash : Sys.Data.Material).Value;

    /// <summary>Whether the player can pay. One who cannot is shown where to get more.</summary>
    public static bool Covers(Config.CurrencyID currency, long price, Action? onShortfallClosed = null)
    {
        if (Balance(currency) >= price)
            return true;

        LeadToShop(currency, onShortfallClosed);
        return false;
    }

    public static bool TryPay(Config.CurrencyID currency, long price)
    {
        if (!Covers(currency, price))
            return false;

        Sys.User.SetReward(currency, -price);
        SoundPlayer.Instance.PlaySound("purchase");
        return true;
    }

    /// <summary>Pays in gems, and tells the analytics what for.</summary>
    public static bool TryPayGems(long price, GemUse use)
    {
        if (!TryPay(Config.CurrencyID.Cash, price))
            return false;

        SpendingLog.Gems(use, price);
        return true;
    }

    /// <summary>Whether a price can be paid now, or after a visit to the shop. A price button that cannot is shown greyed.</summary>
    public static bool IsWithinReach(Config.CurrencyID currency, long price) => IsShopOpen || Balance(currency) >= price;

    /// <summary>Tells the player that a currency is short, or that the shop which sells it is not open yet.</summary>
    public static void LeadToShop(Config.CurrencyID currency, Action? onClose = null)
    {
        if (IsShopOpen)
            PopupInsufficient.Open((int)currency, onClose: onClose);
        else
            SayWhenTheShopOpens();
    }

    public static void SayWhenTheShopOpens() => PopupToastmessage.Open(
        ProjectUtility.WhatOpens(Config.ContentsOpenType.shop, UnlockTexts.Shop));
}

namespace Marvoli.Game;

/// <summary>Paying in gems or material.</summary>
public static class Checkout
{
    public static int Balance(Config.CurrencyID currency) =>
        (currency == Config.CurrencyID.Cash ? Sys.User.Cash : Sys.Data.Material).Value;

    /// <summary>Whether the player can pay. One who cannot is shown where to get more.</summary>
    public static bool Covers(Config.CurrencyID currency, long price, Action? onShortfallClosed = null)
    {
        if (Balance(currency) >= price)
            return true;

        Sys.UI.OpenUI<PopupInsufficient>(
            popup => popup.Set((int)currency), onShortfallClosed, targetEventStage: ProjectUtility.GetRunStage());
        return false;
    }

    public static bool TryPay(Config.CurrencyID currency, long price)
    {
        if (!Covers(currency, price))
            return false;

        Sys.User.SetReward(currency, -price);
        return true;
    }
}

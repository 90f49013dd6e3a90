namespace Marvoli.Game;

/// <summary>What every place that takes gems has in common.</summary>
public static class Gems
{
    /// <summary>How far the player has come, for the analytics: the mission level in an event, else the stage.</summary>
    public static int PlayerLevel =>
        Sys.Root.CurInGameType == InGameType.Event ? Sys.Data.EventData.QuestLevel.Value : Sys.Data.StageData.StageIdx;

    /// <summary>Takes the gems and logs their use, or, when they are short, leads to the shop.</summary>
    public static bool TrySpend(int price, int use)
    {
        if (Sys.User.Cash.Value < price)
        {
            LeadToShop();
            return false;
        }

        Sys.User.SetReward(Config.CurrencyID.Cash, -price);
        LogUse(use, price);
        return true;
    }

    /// <summary>Tells the player that gems are short, or that the shop which sells them is not open yet.</summary>
    public static void LeadToShop()
    {
        if (ProjectUtility.ContentsOpenCheck(Config.ContentsOpenType.shop))
            PopupInsufficient.Open((int)Config.CurrencyID.Cash);
        else
            PopupToastmessage.Open("str_notification_shop");
    }

    /// <param name="use">What the gems bought, where the analytics have a number for it.</param>
    public static void LogUse(int? use, long amount)
    {
        var analytics = Sys.Plugins.AnalyticsProp;
        int mode = (int)Sys.Root.CurInGameType;
        if (use is { } idx)
            analytics.LogEvent("m_use_gem", ("lv", PlayerLevel), ("type", mode), ("idx", idx), ("amount", amount));
        else
            analytics.LogEvent("m_use_gem", ("lv", PlayerLevel), ("type", mode), ("amount", amount));
    }
}

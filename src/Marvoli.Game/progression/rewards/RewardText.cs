namespace Marvoli.Game;

/// <summary>How the amount of a reward is written.</summary>
public static class RewardText
{
    /// <summary>Money and roulette coins grow without bound and are shortened; everything else is written out.</summary>
    public static string Count(int rewardType, int rewardIdx, BigInteger count)
    {
        var currency = (Config.CurrencyID)rewardIdx;
        bool isMoney = rewardType == (int)Config.RewardType.Currency
            && currency is Config.CurrencyID.Money or Config.CurrencyID.EventMoney or Config.CurrencyID.GachaCoin;
        return isMoney ? $"x{Utility.CalculateMoneyToString(count)}" : $"x{count}";
    }
}

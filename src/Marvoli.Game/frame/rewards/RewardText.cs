namespace Marvoli.Game;

/// <summary>How the amount of a reward is written.</summary>
public static class RewardText
{
    /// <summary>Money and roulette coins grow without bound and are shortened; everything else is written out.</summary>
    public static bool IsShortened(int rewardType, int rewardIdx) =>
        rewardType == (int)Config.RewardType.Currency
        && (Config.CurrencyID)rewardIdx is Config.CurrencyID.Money or Config.CurrencyID.EventMoney or Config.CurrencyID.GachaCoin;

    public static string Count(int rewardType, int rewardIdx, BigInteger count) =>
        IsShortened(rewardType, rewardIdx) ? $"x{Utility.CalculateMoneyToString(count)}" : $"x{count}";
}

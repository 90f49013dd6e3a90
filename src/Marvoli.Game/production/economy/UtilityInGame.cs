using System.Globalization;

namespace Marvoli.Game;

/// <summary>Fills the placeholders of a quest text without looking up the name of what the quest is about.</summary>
public static class UtilityInGame
{
    private const int LargestPlainAmount = 10000;

    public static string GetChangePromiseString(string input, int quest_object_idx, BigInteger quest_object_value) => input
        .Replace("{quest_object_idx}", "")
        .Replace("{quest_object_idx_origin}", quest_object_idx.ToString(CultureInfo.InvariantCulture))
        .Replace("{quest_value}", quest_object_value > LargestPlainAmount
            ? Utility.CalculateMoneyToString(quest_object_value)
            : quest_object_value.ToString(CultureInfo.InvariantCulture));
}

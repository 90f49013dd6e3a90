using System.Globalization;

namespace Kestrune;

/// <summary>Texts for big amounts and time spans, and small conversions.</summary>
public static partial class Utility
{
    private const string NumberChar = "abcdefghijklmnopqrstuvwxyz";
    private const int DigitsPerGroup = 3;
    private const int SecondsPerHour = 3600;
    private const int SecondsPerDay = 86400;

    /// <summary>An amount in short: 999, 1.0a, 12.3a, 1.0b. Digits are cut, never rounded, so it never overstates.</summary>
    public static string CalculateMoneyToString(BigInteger a)
    {
        if (a.Sign < 0)
            return "-" + CalculateMoneyToString(-a);

        string digits = a.ToString(CultureInfo.InvariantCulture);
        if (digits.Length <= DigitsPerGroup)
            return digits;

        var (groups, rest) = Math.DivRem(digits.Length - 1, DigitsPerGroup);
        return $"{digits.AsSpan(0, rest + 1)}.{digits[rest + 1]}{Suffix(groups)}";
    }

    /// <summary>"value/target" for a condition or a goal: one that is met reads as met, however far it has gone past.</summary>
    public static string ProgressToString(BigInteger value, BigInteger target, Func<BigInteger, string>? format = null)
    {
        format ??= static amount => amount.ToString(CultureInfo.InvariantCulture);
        return $"{format(BigInteger.Min(value, target))}/{format(target)}";
    }

    public static string GetTimeStringFormattingShort(int seconds) => FormatTime(seconds, "{0}d {1}h", "{1}h {2}m", "{2}m {3}s");

    public static string GetTimeStringFormattingLong(int seconds) =>
        FormatTime(seconds, "{0}d {1}h {2}m {3}s", "{1}h {2}m {3}s", "{2}m {3}s");

    public static string GetTimeStringFormattingOneUnit(int seconds) => FormatTime(seconds, "{0}d", "{1}h", "{2}m");

    /// <summary>Only the hours component: 25 hours give "1h".</summary>
    public static string GetTimeHour(int seconds) => FormatTime(seconds, "{1}h");

    /// <summary>Only the seconds component.</summary>
    public static string GetTimeStringFormattingBoost(int seconds) => FormatTime(seconds, "{3}s");

    /// <summary>The fraction in whole percent. It is not capped at 1.</summary>
    public static float GetBigIntToProgress(BigInteger cur, BigInteger max)
    {
        if (cur.Sign <= 0)
            return 0;
        if (max.IsZero)
            return 1;

        var percent = cur * 100 / max;
        return percent >= int.MinValue && percent <= int.MaxValue ? (int)percent / 100f : 1;
    }

    public static DateTime ConvertFromUnixTimestamp(double timestamp, bool local)
    {
        var utc = DateTime.UnixEpoch.AddSeconds(timestamp);
        return local ? TimeSystem.ToLocal(utc) : utc;
    }

    public static double ConvertToUnixTimestamp(DateTime date) =>
        Math.Floor((TimeSystem.ToUniversal(date) - DateTime.UnixEpoch).TotalSeconds);

    // a..z, aa..zz, Aa..Zz, AA..ZZ, and past those the power of ten.
    private static string Suffix(int groups)
    {
        int letters = NumberChar.Length;
        if (groups <= letters)
            return NumberChar[groups - 1].ToString();

        var (series, index) = Math.DivRem(groups - letters - 1, letters * letters);
        char first = NumberChar[index / letters], second = NumberChar[index % letters];
        return series switch
        {
            0 => $"{first}{second}",
            1 => $"{char.ToUpperInvariant(first)}{second}",
            2 => $"{char.ToUpperInvariant(first)}{char.ToUpperInvariant(second)}",
            _ => $"e{groups * DigitsPerGroup}",
        };
    }

    private static string FormatTime(int seconds, string fromOneDay, string fromOneHour, string belowOneHour) =>
        FormatTime(seconds, seconds >= SecondsPerDay ? fromOneDay : seconds >= SecondsPerHour ? fromOneHour : belowOneHour);

    private static string FormatTime(int seconds, string format)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return string.Format(CultureInfo.InvariantCulture, format, span.Days, span.Hours, span.Minutes, span.Seconds);
    }
}

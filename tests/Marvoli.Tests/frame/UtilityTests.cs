/*
 * Pins the texts and fractions that Utility makes out of money, seconds and progress, one case per
 * row of inline data. The calls share no state, so a row can be added or changed alone.
 */
namespace Marvoli.Tests;

public class UtilityTests
{
    /// <summary>
    /// Digits beyond the first decimal are cut, not rounded: 1999 gives 1.9a. Each suffix covers
    /// three zeros, so z starts at 78, aa at 81, Aa at 2109 and AA at 4137; from 6165 on an
    /// exponent is written.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0")]
    [InlineData(999, 0, "999")]
    [InlineData(1999, 0, "1.9a")]
    [InlineData(999999, 0, "999.9a")]
    [InlineData(12345, 3, "12.3b")]
    [InlineData(-123, 0, "-123")]
    [InlineData(-1234, 0, "-1.2a")]
    [InlineData(1, 78, "1.0z")]
    [InlineData(1, 81, "1.0aa")]
    [InlineData(1, 84, "1.0ab")]
    [InlineData(1, 2108, "100.0zz")]
    [InlineData(1, 2109, "1.0Aa")]
    [InlineData(1, 4137, "1.0AA")]
    [InlineData(1, 6165, "1.0e6165")]
    public void MoneyIsCutToOneDecimalAndASuffix(int digits, int zeros, string text) =>
        Assert.Equal(text, Utility.CalculateMoneyToString(digits * BigInteger.Pow(10, zeros)));

    /// <summary>
    /// The sign goes on each part, and the hour text is the hour within the day: 90061 seconds give
    /// 1h, not 25h.
    /// </summary>
    [Theory]
    [InlineData(59, "0m 59s", "0m 59s", "0m", "0h")]
    [InlineData(3599, "59m 59s", "59m 59s", "59m", "0h")]
    [InlineData(3600, "1h 0m", "1h 0m 0s", "1h", "1h")]
    [InlineData(86399, "23h 59m", "23h 59m 59s", "23h", "23h")]
    [InlineData(90061, "1d 1h", "1d 1h 1m 1s", "1d", "1h")]
    [InlineData(-65, "-1m -5s", "-1m -5s", "-1m", "0h")]
    public void TimeTextsStartAtTheLargestUnit(int seconds, string brief, string full, string oneUnit, string hour)
    {
        Assert.Equal(brief, Utility.GetTimeStringFormattingShort(seconds));
        Assert.Equal(full, Utility.GetTimeStringFormattingLong(seconds));
        Assert.Equal(oneUnit, Utility.GetTimeStringFormattingOneUnit(seconds));
        Assert.Equal(hour, Utility.GetTimeHour(seconds));
    }

    /// <summary>
    /// Two of three is cut to 0.66, while six of three stays at 2. A zero maximum gives 1 if there
    /// is progress and 0 if not.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 0.66f)]
    [InlineData(6, 3, 2)]
    [InlineData(-1, 3, 0)]
    [InlineData(long.MaxValue, 1, 1)]
    [InlineData(5, 0, 1)]
    [InlineData(0, 0, 0)]
    public void ProgressIsInWholePercent(long current, long max, float progress) =>
        Assert.Equal(progress, Utility.GetBigIntToProgress(current, max));
}

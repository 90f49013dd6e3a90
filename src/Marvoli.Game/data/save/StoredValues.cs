using System.Globalization;
using Stored = Kestrune.Data;

namespace Marvoli.Game;

/// <summary>
/// Checked reads of the values in a save, and the writer's side of the same limits, so that no save the game writes is ever
/// refused. The limits lie far beyond any real game: they bound the time and memory that a damaged file can cost.
/// </summary>
internal static class StoredValues
{
    private const int MaxEntries = 2000;
    private const int MaxTextLength = 8000;

    // The richest player of the last stage has fewer than a hundred digits.
    public const int MaxAmountDigits = 1000;

    private static readonly BigInteger MaxAmount = BigInteger.Pow(10, MaxAmountDigits) - 1;

    // The clock stops short of this by more than any timer adds to it (see TimeSystem.LatestTime).
    private static readonly DateTime LatestTime = new(9000, 1, 1);

    public static InvalidDataException Damaged(string what) => new($"The save holds {what}.");

    public static T Required<T>(T? part) where T : struct => part ?? throw Damaged($"no {typeof(T).Name} where one must be");

    public static int InRange(int value, int min, int max = int.MaxValue) =>
        value >= min && value <= max ? value : throw Damaged($"{value} where {min} to {max} is possible");

    /// <summary>What a player holds of a currency, which no spend takes below 0.</summary>
    public static int Count(int value) => InRange(value, 0);

    public static string Text(string? text) =>
        text is { Length: <= MaxTextLength } ? text : throw Damaged("a missing or overlong text");

    public static string[] TextList(string? joined) => string.IsNullOrEmpty(joined) ? [] : joined.Split(SaveWriter.ListSeparator);

    public static BigInteger Amount(string? text) =>
        BigInteger.TryParse(Text(text), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var amount)
            ? BigInteger.Abs(amount) <= MaxAmount ? amount : throw Damaged("an amount beyond any game")
            : throw Damaged("an amount that is not a number");

    /// <summary>What a player holds of money or coins, which no spend takes below 0.</summary>
    public static BigInteger Balance(string? text) => Amount(text) is { Sign: >= 0 } amount ? amount : throw Damaged("a debt");

    public static BigInteger OptionalBalance(string? text) => string.IsNullOrEmpty(text) ? 0 : Balance(text);

    public static DateTime Moment(long ticks) =>
        ticks >= 0 && ticks < LatestTime.Ticks ? new DateTime(ticks) : throw Damaged("an impossible time");

    /// <summary>A time moved by a span, kept within what a save holds and short of 0, which is never.</summary>
    public static DateTime Moved(DateTime time, TimeSpan by) => new(Math.Clamp(time.Ticks + by.Ticks, 1, LatestTime.Ticks - 1));

    public static int[] Three(Stored.Indexs? stored)
    {
        var ids = Required(stored);
        return [ids.Idx1, ids.Idx2, ids.Idx3];
    }

    public static int[] Ten(Stored.ExchangeIndexs? stored)
    {
        var ids = Required(stored);
        return [ids.Idx1, ids.Idx2, ids.Idx3, ids.Idx4, ids.Idx5, ids.Idx6, ids.Idx7, ids.Idx8, ids.Idx9, ids.Idx10];
    }

    public static IEnumerable<T> Entries<T>(int length, Func<int, T?> entryAt) where T : struct =>
        Enumerable.Range(0, InRange(length, 0, MaxEntries)).Select(i => Required(entryAt(i)));

    // What the writer stores. A value that only a fault elsewhere can make is kept within what the reader accepts, so that
    // the fault costs that value and not the whole save.

    public static long StoredTicks(DateTime time) => Math.Min(time.Ticks, LatestTime.Ticks - 1);

    public static int StoredCount(int value) => Math.Max(0, value);

    public static string StoredAmount(BigInteger amount) =>
        BigInteger.Clamp(amount, -MaxAmount, MaxAmount).ToString(CultureInfo.InvariantCulture);

    public static string StoredBalance(BigInteger amount) => StoredAmount(BigInteger.Max(0, amount));
}

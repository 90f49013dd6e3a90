using System.Globalization;
using Stored = Kestrune.Data;

namespace Marvoli.Game;

/// <summary>
/// Checked reads of the values in a save. The limits lie far beyond any real game: they bound the time and memory that a
/// damaged file can cost.
/// </summary>
internal static class StoredValues
{
    private const int MaxEntries = 2000;
    private const int MaxTextLength = 8000;

    // Timers add to stored times, so these keep clear of the end of the calendar.
    private static readonly DateTime LatestTime = new(9000, 1, 1);

    public static InvalidDataException Damaged(string what) => new($"The save holds {what}.");

    public static T Required<T>(T? part) where T : struct => part ?? throw Damaged($"no {typeof(T).Name} where one must be");

    public static int InRange(int value, int min, int max = int.MaxValue) =>
        value >= min && value <= max ? value : throw Damaged($"{value} where {min} to {max} is possible");

    public static string Text(string? text) =>
        text is { Length: <= MaxTextLength } ? text : throw Damaged("a missing or overlong text");

    public static string[] TextList(string? joined) => string.IsNullOrEmpty(joined) ? [] : joined.Split(SaveWriter.ListSeparator);

    public static BigInteger Amount(string? text) =>
        BigInteger.TryParse(Text(text), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var amount)
            ? amount
            : throw Damaged("an amount that is not a number");

    public static BigInteger OptionalAmount(string? text) => string.IsNullOrEmpty(text) ? 0 : Amount(text);

    public static DateTime Moment(long ticks) =>
        ticks >= 0 && ticks < LatestTime.Ticks ? new DateTime(ticks) : throw Damaged("an impossible time");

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
}

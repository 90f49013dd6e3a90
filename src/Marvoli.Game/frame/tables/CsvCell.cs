using System.Globalization;
using System.Text.RegularExpressions;

namespace Kestrune;

/// <summary>
/// The forms a cell can take: whole numbers (1500, 15e2 or 1.5e3), lists (3|2|1) and text, where \n breaks the line.
/// </summary>
internal static partial class CsvCell
{
    private const char ListSeparator = '|';

    /// <summary>
    /// The most digits of an amount in a table. Prices and values grow from the tables' amounts, and a save keeps ten times
    /// as many digits, so the game has room to grow them; the last stage's amounts have under thirty.
    /// </summary>
    public const int MaxAmountDigits = StoredValues.MaxAmountDigits / 10;

    private static readonly BigInteger AmountBound = BigInteger.Pow(10, MaxAmountDigits);

    public static object Parse(string cell, Type type) =>
        type == typeof(string) ? cell.Replace("\\n", "\n")
        : type == typeof(int) ? ParseInt(cell)
        : type == typeof(BigInteger) ? ParseAmount(cell)
        : type == typeof(IReadOnlyList<int>) ? Array.ConvertAll(ParseList(cell), ParseInt)
        : type == typeof(IReadOnlyList<string>) ? (object)ParseList(cell)
        : throw new NotSupportedException($"A table column cannot hold a {type.Name}.");

    private static string[] ParseList(string cell) =>
        string.IsNullOrWhiteSpace(cell) ? [] : cell.Split(ListSeparator, StringSplitOptions.TrimEntries);

    private static int ParseInt(string cell)
    {
        if (int.TryParse(cell, CultureInfo.InvariantCulture, out int plain))
            return plain;

        var number = ParseBig(cell);
        return number >= int.MinValue && number <= int.MaxValue
            ? (int)number
            : throw new FormatException($"\"{cell}\" does not fit in 32 bits");
    }

    private static BigInteger ParseAmount(string cell)
    {
        var amount = ParseBig(cell);
        return BigInteger.Abs(amount) < AmountBound
            ? amount
            : throw new FormatException(
                $"\"{cell}\" has more digits than any amount of the game, which has {MaxAmountDigits} at most");
    }

    private static BigInteger ParseBig(string cell)
    {
        var match = Number().Match(cell.Trim());
        string fraction = match.Groups["fraction"].Value;
        int exponent = match.Groups["exponent"] is { Success: true } digits ? int.Parse(digits.ValueSpan) : 0;
        if (!match.Success || fraction.Length > exponent)
            throw new FormatException($"\"{cell}\" is not a whole number");

        var mantissa = BigInteger.Parse(match.Groups["whole"].Value + fraction, CultureInfo.InvariantCulture);
        return mantissa * BigInteger.Pow(10, exponent - fraction.Length);
    }

    [GeneratedRegex(@"^(?<whole>[+-]?[0-9]+)(\.(?<fraction>[0-9]+))?([eE]\+?(?<exponent>[0-9]{1,4}))?$")]
    private static partial Regex Number();
}

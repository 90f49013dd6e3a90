using System.Globalization;

namespace Kestrune;

/// <summary>Reads the <see cref="Localize"/> table in the player's language.</summary>
public static class LocalizeExtention
{
    /// <summary>Shown in front of a key that has no text.</summary>
    public const string MissingPrefix = "empty!!";

    public static string GetString(this Localize table, string key)
    {
        if (table.GetData(key) is not { } row)
            return MissingPrefix + key;

        return UserDataSystem.Current.Language switch
        {
            Config.Language.ko => row.ko,
            Config.Language.ja => row.ja,
            _ => row.en,
        };
    }

    /// <summary>
    /// A placeholder value that is itself a key, such as a facility's name, is read in the player's language too, so that a
    /// label following the text follows its parts as well.
    /// </summary>
    public static string GetFormat(this Localize table, string key, params object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, table.GetString(key), [.. args.Select(arg => table.ValueOf(arg))]);

    private static object? ValueOf(this Localize table, object? arg) =>
        arg is string text && text.StartsWith(Marvoli.Game.LocalizeString.KeyPrefix, StringComparison.Ordinal) && table.GetData(text) is not null
            ? table.GetString(text)
            : arg;
}

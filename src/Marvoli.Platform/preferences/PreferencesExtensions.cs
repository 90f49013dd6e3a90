/*
 * Wraps the string indexer of IPreferences so that integers are stored as culture-independent text
 * and read back the same way.
 */
using System.Globalization;

namespace Marvoli.Platform;

/// <summary>Typed access to preferences.</summary>
public static class PreferencesExtensions
{
    public static bool HasKey(this IPreferences preferences, string key) => preferences[key] != null;

    /// <summary>
    /// Setting null is how the indexer removes a key.
    /// </summary>
    public static void DeleteKey(this IPreferences preferences, string key) => preferences[key] = null;

    public static string GetString(this IPreferences preferences, string key, string fallback = "") =>
        preferences[key] ?? fallback;

    public static void SetString(this IPreferences preferences, string key, string value) => preferences[key] = value;

    /// <summary>
    /// Missing, malformed or out-of-range text yields the fallback: "3000000000" exceeds an int, so
    /// it reads as 0 by default.
    /// </summary>
    public static int GetInt(this IPreferences preferences, string key, int fallback = 0) =>
        int.TryParse(preferences[key], CultureInfo.InvariantCulture, out int value) ? value : fallback;

    public static void SetInt(this IPreferences preferences, string key, int value) =>
        preferences[key] = value.ToString(CultureInfo.InvariantCulture);
}

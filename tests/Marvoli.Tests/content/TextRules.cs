/*
 * Reports blank en, ko or ja text in the Localize rows, and rows whose three texts differ in their
 * set of placeholders.
 */
using System.Text.RegularExpressions;

namespace Marvoli.Tests;

/// <summary>Every text says the same in all three languages. That each is defined once is one of the <see cref="ColumnRules"/>.</summary>
public sealed partial class TextRules : LintRules
{
    protected override void Check()
    {
        var texts = Tables.Get<Localize>();
        foreach (var row in texts.DataList)
        {
            foreach (var (language, text) in new[] { ("en", row.en), ("ko", row.ko), ("ja", row.ja) })
            {
                if (string.IsNullOrWhiteSpace(text))
                    Report(At(texts.OriginOf(row), language), $"{row.key} has no text in {language}");
            }
        }
        Each(texts, "the languages differ in their placeholders", row =>
            Placeholders(row.en).SetEquals(Placeholders(row.ko)) && Placeholders(row.en).SetEquals(Placeholders(row.ja)));
    }

    /// <summary>
    /// A set ignores order and repeats, so "{0} of {0}" agrees with "{0}".
    /// </summary>
    private static HashSet<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    /// <summary>
    /// A brace without its partner counts too: "{0" gives "{", which differs from "{0}".
    /// </summary>
    [GeneratedRegex(@"\{[^{}]*\}|[{}]")]
    private static partial Regex Placeholder();
}

using System.Text.RegularExpressions;

namespace Marvoli.Tests;

/// <summary>Every text says the same in all three languages. That each is defined once is one of the <see cref="ColumnRules"/>.</summary>
public sealed partial class TextRules : LintRules
{
    protected override void Check()
    {
        var texts = Tables.Get<Localize>();
        Each(texts, "a language is missing", row => !new[] { row.en, row.ko, row.ja }.Any(string.IsNullOrWhiteSpace));
        Each(texts, "the languages differ in their placeholders", row =>
            Placeholders(row.en).SetEquals(Placeholders(row.ko)) && Placeholders(row.en).SetEquals(Placeholders(row.ja)));
    }

    private static HashSet<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    [GeneratedRegex(@"\{[^{}]*\}|[{}]")]
    private static partial Regex Placeholder();
}

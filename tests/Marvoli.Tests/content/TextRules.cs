using System.Text.RegularExpressions;

namespace Marvoli.Tests;

/// <summary>Every text is defined once and says the same in all three languages. No constant is defined twice either.</summary>
public sealed partial class TextRules : LintRules
{
    protected override void Check()
    {
        var texts = Tables.Get<Localize>();
        foreach (var row in texts.DataList.Where(row => !ReferenceEquals(texts[row.key], row)))
            Report(texts.OriginOf(row), $"{row.key} is already defined in {texts.OriginOf(texts[row.key])}");

        Each(texts, "a language is missing", row => !new[] { row.en, row.ko, row.ja }.Any(string.IsNullOrWhiteSpace));
        Each(texts, "the languages differ in their placeholders", row =>
            Placeholders(row.en).SetEquals(Placeholders(row.ko)) && Placeholders(row.en).SetEquals(Placeholders(row.ja)));
        Each(Constants, "the key is defined twice", row => ReferenceEquals(Constants[row.idx], row));
    }

    private static HashSet<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    [GeneratedRegex(@"\{[^{}]*\}|[{}]")]
    private static partial Regex Placeholder();
}

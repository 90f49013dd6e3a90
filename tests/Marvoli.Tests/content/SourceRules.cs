/*
 * Searches the game's source lines for names in string literals and looks each one up in the
 * loaded tables and content. Check and CheckColors pair patterns with lookups, and Named runs each
 * pattern over the shared list of lines and reports the names that its lookup rejects.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Marvoli.Tests;

/// <summary>Every text, constant, colour, sprite and sound that the game's sources name exists.</summary>
public sealed class SourceRules : LintRules
{
    private const string ColorFile = "look/colors.csv";

    /// <summary>
    /// Checked whether or not a source line names them.
    /// </summary>
    private static readonly string[] RequiredColors = ["Image_V_Message_Auto", "Frame_HUD_Material", "Card_Mileage_Bg"];

    /// <summary>
    /// Read once, with line numbers counted from 1 for the findings. Lines without a quote or
    /// starting with // are dropped, but a comment that follows code is still searched.
    /// </summary>
    private readonly List<(string Place, string Code)> lines = [.. Repository.Files.List("src/Marvoli.Game")
        .Where(file => file.EndsWith(".cs") && !file.Contains("/obj/"))
        .SelectMany(file => Repository.Files.ReadText(file)!.Split('\n')
            .Select((code, i) => (Place: $"{file}, line {i + 1}", Code: code)))
        .Where(line => line.Code.Contains('"') && !line.Code.TrimStart().StartsWith("//"))];

    protected override void Check()
    {
        var texts = Tables.Get<Localize>().GetKeys;
        var sounds = Content.List("sound").Select(Path.GetFileNameWithoutExtension).ToHashSet();

        // A name that is built at run time can only be checked as far as it is written out.
        Named("text", """ "(str_\w*[a-zA-Z0-9])"(?!\ \+) """, texts.Contains);
        // Takes the keys that the pattern above leaves out, those followed by a plus sign or cut
        // off by a brace. "str_shop_" + id passes if at least one key begins with str_shop_.
        Named("text that begins", """ "(str_\w*)(?:\{|"\ \+) """, prefix => texts.Any(key => key.StartsWith(prefix)));
        Named("Define key", """ Define\.Get\("(\w+)"\) """, key => Constants.GetData(key) != null);
        Named("sprite", """ "((?:Dynamic|Icon)_\w*[a-zA-Z0-9])"(?!\ \+) """, name => HasSprite(null, name));
        Named("dynamic sprite", """ GetDynamicImg\("(\w+)"\) """, name => HasSprite("dynamic", name));
        Named("common sprite", """ GetCommonImg\("(\w+)"\) """, name => HasSprite("common", name));
        Named("shop sprite", """ GetDynamicShop\("(\w+)"\) """, name => HasSprite("shop", name));
        Named("sound", """ Play(?:Sound\w*|BGM)\("(\w+)" """, sounds.Contains);
        CheckColors();
    }

    /// <summary>The colours as the game has read them.</summary>
    private void CheckColors()
    {
        var texts = TextColors;
        var images = ImageColors;

        // The prefix does not tell text from image, so either set will do; the two calls below do
        // tell, and each accepts only its own.
        Named("colour", """ "((?:Default|Image|Frame_HUD)_\w*[a-zA-Z0-9])"(?!\ \+) """,
            key => texts.Contains(key) || images.Contains(key));
        Named("text colour", """ GetTextColor\("(\w+)"\) """, texts.Contains);
        Named("image colour", """ GetImageColor\("(\w+)"\) """, images.Contains);
        foreach (string key in RequiredColors.Where(key => !images.Contains(key)))
            Report(ColorFile, $"{key} is missing");
    }

    /// <summary>
    /// The pattern must capture the name in group 1. Blanks in it are ignored, which allows the
    /// padding around the quotes, so a space that has to match is written with a backslash.
    /// </summary>
    private void Named(string kind, [StringSyntax(StringSyntaxAttribute.Regex)] string pattern, Func<string, bool> exists)
    {
        var regex = new Regex(pattern, RegexOptions.IgnorePatternWhitespace);
        foreach (var (place, code) in lines)
        {
            foreach (string name in regex.Matches(code).Select(match => match.Groups[1].Value).Where(name => !exists(name)))
                Report(place, $"there is no {kind} {name}");
        }
    }
}

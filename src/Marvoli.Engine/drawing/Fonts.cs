using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>Open Sans, with the system's fonts for the characters that it lacks.</summary>
internal sealed class Fonts
{
    /// <summary>Fonts are kept at this size and scaled by the canvas.</summary>
    public const float Size = 64;

    private static readonly Lazy<SKTypeface> Heavy = new(() => Embedded("OpenSans-ExtraBold.ttf"));
    private static readonly Lazy<SKTypeface> Regular = new(() => Embedded("OpenSans-Bold.ttf"));

    private readonly Dictionary<(int, FontWeight), Glyph> glyphs = [];
    private readonly List<SKFont> fallbacks = [];
    private readonly SKFont?[] latin = new SKFont?[2];

    public Glyph Get(int codePoint, FontWeight weight)
    {
        if (glyphs.TryGetValue((codePoint, weight), out var glyph))
            return glyph;

        var font = latin[(int)weight] ??= Open(weight == FontWeight.Heavy ? Heavy.Value : Regular.Value);
        if (!font.ContainsGlyph(codePoint))
            font = Fallback(codePoint) ?? font;
        ushort id = font.GetGlyph(codePoint);
        return glyphs[(codePoint, weight)] = new Glyph(font, id, font.MeasureText([id]) / Size);
    }

    private static SKTypeface Embedded(string name)
    {
        using var stream = typeof(Fonts).Assembly.GetManifestResourceStream(name)!;
        return SKTypeface.FromData(SKData.Create(stream));
    }

    private static SKFont Open(SKTypeface typeface) =>
        new(typeface, Size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    /// <summary>Asking the system is slow, so the fonts that it has given before are tried first.</summary>
    private SKFont? Fallback(int codePoint)
    {
        if (fallbacks.Find(font => font.ContainsGlyph(codePoint)) is { } known)
            return known;

        bool isHangul = codePoint is >= 0xAC00 and <= 0xD7AF;
        string language = isHangul ? "ko" : "ja";
        if (SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, [language], codePoint) is not { } typeface)
            return null;

        fallbacks.Add(Open(typeface));
        return fallbacks[^1];
    }
}

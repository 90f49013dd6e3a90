using System.Text;
using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>A text as coloured glyphs, broken into lines. Lengths are in multiples of the font size.</summary>
internal sealed class TextLayout
{
    public const float LineHeight = 1.25f;

    /// <summary>From the top of a line to its baseline, such that capitals and digits sit in the middle.</summary>
    private const float Baseline = 0.97f;

    private const float BalancePrecision = 0.5f;
    private const string EndsAPhrase = "、。！？：を";

    /// <summary>The polite prefixes, and the endings that join two verbs into one.</summary>
    private const string LeadsIntoAWord = "おごきけちびみり";

    private const string NeverStartALine = "、。，．！？）」』ー…・：ぁぃぅぇぉっゃゅょァィゥェォッャュョ!?,.)%";

    private readonly List<Letter> letters = [];
    private readonly List<Line> lines = [];
    private readonly Stack<Color?> colors = new();

    public float Width { get; private set; }
    public float Height => lines.Count * LineHeight;

    /// <summary>Reads a text with its colour tags: &lt;color=#RRGGBB&gt; or &lt;#RRGGBB&gt;, closed or not.</summary>
    public void Read(ReadOnlySpan<char> text, Fonts fonts, FontWeight weight)
    {
        letters.Clear();
        colors.Clear();
        while (!text.IsEmpty)
        {
            int used = ReadTag(text);
            if (used == 0)
            {
                Rune.DecodeFromUtf16(text, out var rune, out used);
                var glyph = fonts.Get(rune.Value == '\n' ? ' ' : rune.Value, weight);
                letters.Add(new Letter(rune.Value, glyph, colors.TryPeek(out var color) ? color : null));
            }
            text = text[used..];
        }
    }

    /// <summary>
    /// Breaks into lines of about equal length, at spaces and between Japanese phrases, or within a phrase that is too
    /// long. A word that is too long sticks out.
    /// </summary>
    public void Break(float maxWidth)
    {
        bool keepPhrases = true;
        bool wraps = Fill(maxWidth, keepPhrases);
        if (Width > maxWidth)
            wraps = Fill(maxWidth, keepPhrases = false);
        if (wraps && Width <= maxWidth)
            Balance(keepPhrases);
    }

    /// <summary>
    /// Keeps of the first line as much as fits in the width with an ellipsis after it, and lays that out as one line.
    /// </summary>
    public void Cut(float maxWidth, Fonts fonts, FontWeight weight)
    {
        const int Ellipsis = '…';
        var glyph = fonts.Get(Ellipsis, weight);
        float width = glyph.Advance;
        int kept = 0;
        while (kept < letters.Count && letters[kept].CodePoint != '\n' && width + letters[kept].Glyph.Advance <= maxWidth)
            width += letters[kept++].Glyph.Advance;
        while (kept > 0 && letters[kept - 1].CodePoint == ' ')
            kept--;

        var color = kept > 0 ? letters[kept - 1].Color : null;
        letters.RemoveRange(kept, letters.Count - kept);
        letters.Add(new Letter(Ellipsis, glyph, color));
        Fill(float.MaxValue, keepPhrases: true);
    }

    /// <summary>Draws from the top left corner, with y down, for a font size of <see cref="Fonts.Size"/>.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint, float align, Color color, bool useTags)
    {
        using var builder = new SKTextBlobBuilder();
        for (int row = 0; row < lines.Count; row++)
        {
            var line = lines[row];
            float x = (Width - line.Width) * align * Fonts.Size, y = (row * LineHeight + Baseline) * Fonts.Size;
            for (int start = line.Start, end; start < line.End; start = end)
            {
                end = EndOfRun(start, line.End);
                var run = builder.AllocateRawHorizontalRun(letters[start].Glyph.Font, end - start, y);
                for (int i = start; i < end; i++)
                {
                    run.Glyphs[i - start] = letters[i].Glyph.Id;
                    run.Positions[i - start] = x;
                    x += letters[i].Glyph.Advance * Fonts.Size;
                }
                using var blob = builder.Build();
                paint.Color = (useTags ? letters[start].Color ?? color : color).ToSkia();
                canvas.DrawText(blob, 0, 0, paint);
            }
        }
    }

    private static bool IsJapanese(int codePoint) => codePoint is >= 0x3000 and <= 0x9FFF or >= 0xFF00 and <= 0xFFEF;

    private static bool IsHiragana(int codePoint) => codePoint is >= 0x3041 and <= 0x309F;

    /// <summary>A phrase is a word and the hiragana that follow it.</summary>
    private static bool StartsPhrase(int before, int letter) =>
        EndsAPhrase.Contains((char)before)
        || (IsHiragana(before) && !IsHiragana(letter) && !LeadsIntoAWord.Contains((char)before));

    private int ReadTag(ReadOnlySpan<char> text)
    {
        int end = text[0] == '<' ? text.IndexOf('>') : -1;
        if (end < 0)
            return 0;

        var tag = text[1..end];
        if (tag is "/color")
            colors.TryPop(out _);
        else if (Color.TryParse(tag.StartsWith("color=") ? tag["color=".Length..] : tag, out var color))
            colors.Push(color);
        else
            return 0;
        return end + 1;
    }

    /// <summary>Puts as much on each line as fits, and tells whether any line had to be broken.</summary>
    private bool Fill(float maxWidth, bool keepPhrases)
    {
        lines.Clear();
        Width = 0;
        int start = 0, lastBreak = 0;
        bool wraps = false;
        for (int i = 0; i < letters.Count; i++)
        {
            if (letters[i].CodePoint == '\n')
            {
                AddLine(start, i);
                start = i + 1;
                continue;
            }

            if (i > start && CanBreakBefore(i, keepPhrases))
                lastBreak = i;
            if (lastBreak > start && letters[i].CodePoint != ' ' && Measure(start, i + 1) > maxWidth)
            {
                AddLine(start, lastBreak);
                (start, wraps) = (lastBreak, true);
            }
        }
        AddLine(start, letters.Count);
        return wraps;
    }

    /// <summary>Finds the least width that needs no further line, so that no last word is left by itself.</summary>
    private void Balance(bool keepPhrases)
    {
        int count = lines.Count;
        float enough = Width, tooNarrow = Width / 2;
        while (enough - tooNarrow > BalancePrecision)
        {
            float middle = (enough + tooNarrow) / 2;
            Fill(middle, keepPhrases);
            (enough, tooNarrow) = lines.Count > count ? (enough, middle) : (middle, tooNarrow);
        }
        Fill(enough, keepPhrases);
    }

    private bool CanBreakBefore(int index, bool keepPhrases)
    {
        int before = letters[index - 1].CodePoint, letter = letters[index].CodePoint;
        if (letter == ' ' || NeverStartALine.Contains((char)letter))
            return false;

        return before == ' ' || (keepPhrases
            ? StartsPhrase(before, letter)
            : (IsJapanese(before) || IsJapanese(letter)) && before is not ('「' or '（'));
    }

    private int EndOfRun(int start, int limit)
    {
        int end = start + 1;
        while (end < limit && letters[end].Glyph.Font == letters[start].Glyph.Font && letters[end].Color == letters[start].Color)
            end++;
        return end;
    }

    private float Measure(int start, int end)
    {
        float width = 0;
        for (int i = start; i < end; i++)
            width += letters[i].Glyph.Advance;
        return width;
    }

    private void AddLine(int start, int end)
    {
        while (end > start && letters[end - 1].CodePoint == ' ')
            end--;
        lines.Add(new Line(start, end, Measure(start, end)));
        Width = Math.Max(Width, lines[^1].Width);
    }

    private readonly record struct Letter(int CodePoint, Glyph Glyph, Color? Color);

    private readonly record struct Line(int Start, int End, float Width);
}

using System.Text;
using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>A text as coloured glyphs, broken into lines. Lengths are in multiples of the font size.</summary>
internal sealed class TextLayout
{
    public const float LineHeight = 1.25f;

    /// <summary>From the top of a line to its baseline, such that capitals and digits sit in the middle.</summary>
    private const float Baseline = 0.97f;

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

    /// <summary>Breaks at spaces and between Japanese characters. A word that is too long sticks out.</summary>
    public void Break(float maxWidth)
    {
        lines.Clear();
        Width = 0;
        int start = 0, lastBreak = 0;
        for (int i = 0; i < letters.Count; i++)
        {
            if (letters[i].CodePoint == '\n')
            {
                AddLine(start, i);
                start = i + 1;
                continue;
            }

            if (i > start && CanBreakBefore(i))
                lastBreak = i;
            if (lastBreak > start && letters[i].CodePoint != ' ' && Measure(start, i + 1) > maxWidth)
            {
                AddLine(start, lastBreak);
                start = lastBreak;
            }
        }
        AddLine(start, letters.Count);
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

    private bool CanBreakBefore(int index)
    {
        int before = letters[index - 1].CodePoint, letter = letters[index].CodePoint;
        return letter != ' ' && !NeverStartALine.Contains((char)letter)
            && (before == ' ' || ((IsJapanese(before) || IsJapanese(letter)) && before is not ('「' or '（')));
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

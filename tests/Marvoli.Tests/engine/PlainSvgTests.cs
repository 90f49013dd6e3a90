/*
 * Holds PlainSvg's drawing of SVG against the one made through the Svg.Skia model. One test
 * renders each art file both ways and compares the bitmaps pixel by pixel, passing over files that
 * PlainSvg.CanDraw refuses but limiting how many those may be. The other feeds in small snippets
 * to pin down what CanDraw accepts.
 */
using System.Xml.Linq;
using SkiaSharp;
using Xunit.Abstractions;

namespace Marvoli.Tests;

public sealed class PlainSvgTests(ITestOutputHelper output)
{
    /// <summary>Every sprite of our art, drawn at its own size and at an odd one, against the drawing that Svg.Skia makes.</summary>
    [Fact]
    public void EverySpriteOfOurArtLooksAsSvgSkiaDrawsIt()
    {
        string art = Path.Combine(AppContext.BaseDirectory, "content", "art");
        var worst = new List<string>();
        int plain = 0, files = 0;
        // Ordinal order keeps the report in the same sequence whatever the file system or culture.
        foreach (string file in Directory.EnumerateFiles(art, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            files++;
            string markup = File.ReadAllText(file);
            var tree = XElement.Parse(markup);
            // Expects four numbers parted by single spaces; the last two are the width and height.
            var box = tree.Attribute("viewBox")!.Value.Split(' ').Select(float.Parse).ToArray();
            var size = new Vector2(box[2], box[3]);
            if (!PlainSvg.CanDraw(tree))
                continue;

            plain++;
            using var expected = Sprite.RenderThroughModel(markup, size);
            using var actual = Sprite.Record(size, canvas => PlainSvg.Draw(canvas, tree, size));
            foreach (float scale in new[] { 1f, 0.37f })
            {
                // Edges may come out a few levels apart, as where the last row of pixels is only partly covered.
                var (most, apart, pixels) = Compare(expected, actual, size, scale);
                // A sprite fails on one channel more than 20 levels off, or on too many pixels
                // apart: of 10,000 pixels, 500 may differ and 501 may not.
                if (most > 20 || apart > pixels / 20)
                    worst.Add($"{Path.GetRelativePath(art, file)} at {scale}: {apart} pixels apart, by up to {most}");
            }
        }
        output.WriteLine($"{plain} of {files} drawn plainly");
        // Written ahead of the assertions, so the full list is there even when the first of them
        // fails.
        worst.ForEach(output.WriteLine);
        // Whole-number division: of 25 files, 23 must be plain. With no files, 0 > 0 fails, so an
        // empty folder cannot pass.
        Assert.True(plain > files * 9 / 10, $"only {plain} of {files} drawn plainly");
        Assert.Empty(worst);
    }

    [Theory]
    [InlineData("""<rect width="4" height="4" fill="#f80"/>""", true)]
    [InlineData("""<rect width="4" height="4" fill="red"/>""", false)]
    [InlineData("""<circle r="50%" fill="#fff"/>""", false)]
    [InlineData("""<rect width="4px" height="4" fill="#fff"/>""", false)]
    [InlineData("""<rect width="4" height="4" fill="url(#a)"/>""", false)]
    [InlineData("""<g transform="skewX(10)"><rect width="4" height="4"/></g>""", false)]
    [InlineData("""<g style="fill:#fff"><rect width="4" height="4"/></g>""", false)]
    [InlineData("""<text x="1" y="3">A</text>""", false)]
    public void MarkupBeyondPlainSvgIsLeftToSvgSkia(string content, bool isPlain)
    {
        string markup = $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4">{content}</svg>""";
        Assert.Equal(isPlain, PlainSvg.CanDraw(XElement.Parse(markup)));
        // Refused markup must still yield a picture, so this is checked for both outcomes.
        Assert.NotNull(Sprite.FromSvg("fixture", markup).Picture);
    }

    /// <summary>
    /// Most is the largest difference found in a channel, alpha included; Apart counts the pixels
    /// whose worst channel is more than 2 levels off.
    /// </summary>
    private static (int Most, int Apart, int Pixels) Compare(SKPicture expected, SKPicture actual, Vector2 size, float scale)
    {
        using var one = Draw(expected, size, scale);
        using var other = Draw(actual, size, scale);
        // Premultiplied, as the pixels are blended: an edge that is nearly clear differs little, whatever its colour.
        var a = one.GetPixelSpan();
        var b = other.GetPixelSpan();
        int most = 0, apart = 0;
        // Both bitmaps share one size and format, so the same index means the same channel of the
        // same pixel, at four bytes a pixel.
        for (int i = 0; i < a.Length; i += 4)
        {
            int difference = 0;
            for (int channel = i; channel < i + 4; channel++)
                difference = Math.Max(difference, Math.Abs(a[channel] - b[channel]));
            most = Math.Max(most, difference);
            apart += difference > 2 ? 1 : 0;
        }
        return (most, apart, a.Length / 4);
    }

    /// <summary>
    /// Rounds the size up so that a partly covered last row or column is kept: 10 at 0.37 gives 4
    /// pixels, not 3. The caller must dispose of the bitmap.
    /// </summary>
    private static SKBitmap Draw(SKPicture picture, Vector2 size, float scale)
    {
        var bitmap = new SKBitmap((int)MathF.Ceiling(size.X * scale), (int)MathF.Ceiling(size.Y * scale));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(scale);
        canvas.DrawPicture(picture);
        return bitmap;
    }
}

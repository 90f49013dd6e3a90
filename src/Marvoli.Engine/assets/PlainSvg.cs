/*
 * Checks whether an SVG tree keeps to a small subset, and draws such a tree onto a Skia canvas.
 * CanDraw comes first: Draw reports no errors, and reads a value it can't parse as zero, no paint
 * or no transform. Both go through the same parsers, TryColor, TryNumbers and TryTransform, so
 * what is accepted and what is drawn stay in step. Draw fits the view box, then a Painter walks
 * the tree, handing each element's Style down to its children and turning shapes into paths. An
 * attribute added to IsPlain needs a reader in Style.Over or Painter as well.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>
/// Draws the plain SVG that our art is written in straight onto a canvas, as Svg.Skia draws it, but without building a
/// document model of its own and a model of drawing commands from that: converting a sprite that way left about a
/// hundred times its markup in garbage, and the sprite warmers convert every sprite while the first views come in.
/// What our art does not use, such as gradients, clip paths or text, is left to Svg.Skia.
/// </summary>
internal static class PlainSvg
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    private static readonly HashSet<string> Shapes = ["path", "circle", "ellipse", "rect", "polygon"];
    private static readonly HashSet<string> Containers = ["svg", "g", "defs", "title", "use"];


    /// <summary>Whether every element and attribute of the tree is one that <see cref="Draw"/> knows.</summary>
    public static bool CanDraw(XElement root)
    {
        // One unknown element or attribute turns down the whole tree, for the drawing code would
        // pass over it silently and give a different picture.
        foreach (var element in root.DescendantsAndSelf())
        {
            string name = element.Name.LocalName;
            if (element.Name.Namespace != Svg || !(Shapes.Contains(name) || Containers.Contains(name)))
                return false;
            // Use draws its target without any shift of its own, so a use that is placed by x or y
            // is turned down.
            if (name == "use" && element.Attribute("x") is not null || name == "use" && element.Attribute("y") is not null)
                return false;

            foreach (var attribute in element.Attributes())
            {
                if (attribute.IsNamespaceDeclaration)
                    continue;
                // An attribute with a prefix, such as xlink:href, is turned down here, as the
                // drawing code looks up href without a namespace.
                if (attribute.Name.Namespace != XNamespace.None || !IsPlain(attribute.Name.LocalName, attribute.Value))
                    return false;
            }
        }
        return true;
    }

    /// <summary>Whether an attribute is one that <see cref="Draw"/> knows, with a value that it reads as Svg.Skia reads it.</summary>
    private static bool IsPlain(string name, string value) => name switch
    {
        "id" or "data-pivot" or "data-parent" or "viewBox" or "d" => true,
        "fill" or "stroke" => value == "none" || TryColor(value, out _),
        "stroke-width" or "opacity" or "fill-opacity" or "stroke-opacity" or "cx" or "cy" or "r" or "rx" or "ry" or "x" or "y"
            or "width" or "height" => TryNumbers(value, out float[] one) && one.Length == 1,
        "stroke-dasharray" => value == "none" || TryNumbers(value, out _),
        "points" => TryNumbers(value, out _),
        "stroke-linejoin" => value is "round" or "bevel" or "miter",
        "stroke-linecap" => value is "round" or "square" or "butt",
        "fill-rule" => value is "nonzero" or "evenodd",
        "transform" => TryTransform(value, out _),
        "href" => value.StartsWith('#'),
        _ => false,
    };

    /// <summary>Draws a tree that <see cref="CanDraw"/> accepts, its view box filling <paramref name="size"/>.</summary>
    public static void Draw(SKCanvas canvas, XElement root, Vector2 size)
    {
        // IsPlain lets any view box through, so its form is checked here; without four numbers and
        // a positive size the drawing keeps its own units.
        var box = Numbers(root.Attribute("viewBox")?.Value);
        if (box is [float left, float top, float width, float height] && width > 0 && height > 0)
        {
            // The axes scale apart, so the picture stretches if the proportions differ. The canvas
            // applies the later call to a point first: with the box "10 20 100 50" and a size of
            // 200 by 200, the point (110, 70) moves to (100, 50) and then scales by 2 and 4 to
            // (200, 200).
            canvas.Scale(size.X / width, size.Y / height);
            canvas.Translate(-left, -top);
        }

        // One pair of paints serves all shapes; Shape sets the colour and the stroke's settings
        // anew before it draws with them.
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke };
        var painter = new Painter(canvas, fill, stroke, root);
        painter.Children(root, Style.Initial.Over(root));
    }

    /// <summary>What an element passes on to its children.</summary>
    private readonly record struct Style(
        SKColor? Fill, SKColor? Stroke, float StrokeWidth, SKStrokeJoin Join, SKStrokeCap Cap, float FillOpacity,
        float StrokeOpacity, float[]? Dashes, SKPathFillType FillRule)
    {
        /// <summary>
        /// SVG's own defaults: a shape that says nothing is filled black and has no outline.
        /// </summary>
        public static readonly Style Initial =
            new(SKColors.Black, null, 1, SKStrokeJoin.Miter, SKStrokeCap.Butt, 1, 1, null, SKPathFillType.Winding);

        /// <summary>
        /// Gives a copy with the element's own attributes laid over the inherited ones; the
        /// parent's style stays as it was for the next sibling. Opacity and transform fall through
        /// to the last case, since they act on the element as a whole and would count twice if
        /// children inherited them.
        /// </summary>
        public Style Over(XElement element)
        {
            var style = this;
            foreach (var attribute in element.Attributes())
            {
                string value = attribute.Value;
                style = attribute.Name.LocalName switch
                {
                    "fill" => style with { Fill = Paint(value) },
                    "stroke" => style with { Stroke = Paint(value) },
                    "stroke-width" => style with { StrokeWidth = Number(value) },
                    "stroke-linejoin" => style with { Join = value switch { "round" => SKStrokeJoin.Round, "bevel" => SKStrokeJoin.Bevel, _ => SKStrokeJoin.Miter } },
                    "stroke-linecap" => style with { Cap = value switch { "round" => SKStrokeCap.Round, "square" => SKStrokeCap.Square, _ => SKStrokeCap.Butt } },
                    "fill-opacity" => style with { FillOpacity = Number(value) },
                    "stroke-opacity" => style with { StrokeOpacity = Number(value) },
                    "stroke-dasharray" => style with { Dashes = value == "none" ? null : Numbers(value) },
                    "fill-rule" => style with { FillRule = value == "evenodd" ? SKPathFillType.EvenOdd : SKPathFillType.Winding },
                    _ => style,
                };
            }
            return style;
        }
    }

    private sealed class Painter(SKCanvas canvas, SKPaint fill, SKPaint stroke, XElement root)
    {
        public void Children(XElement parent, Style style)
        {
            // Document order is painting order: a later child covers an earlier one.
            foreach (var child in parent.Elements())
                Element(child, style);
        }

        private void Element(XElement element, Style inherited)
        {
            string name = element.Name.LocalName;
            // What stands in defs is drawn only where a use refers to it.
            if (name is "defs" or "title")
                return;

            var style = inherited.Over(element);
            float opacity = element.Attribute("opacity") is { } given ? Math.Clamp(Number(given.Value), 0, 1) : 1;
            var transform = element.Attribute("transform") is { } list ? Transform(list.Value) : SKMatrix.Identity;
            // The transform goes on before the layer, because Extent answers in the element's own
            // space, without its transform. Restoring to this count undoes both, and is also what
            // blends the layer into the canvas.
            int saved = canvas.Save();
            canvas.Concat(in transform);
            // A group's opacity must act on its finished picture: two overlapping shapes at 0.5
            // each would show through one another, while one layer at 0.5 fades them together. A
            // full opacity needs no layer.
            if (opacity < 1)
            {
                // The layer is bounded by what it holds, as Svg.Skia bounds it, which cuts the outer edge of a round cap; and its
                // paint is white, since Skia folds a black one into the paint of a lone shape, which draws its edges otherwise.
                using var layer = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(Alpha(opacity)) };
                canvas.SaveLayer(Extent(element, style), layer);
            }

            if (name == "g")
                Children(element, style);
            else if (name == "use")
                Use(element, style);
            else
                Shape(element, style);
            canvas.RestoreToCount(saved);
        }

        private void Use(XElement use, Style style)
        {
            // The target inherits from the use, not from where it stands in the tree, and its own
            // attributes still win. A reference to a missing id draws nothing.
            if (Used(use) is { } used)
                Element(used, style);
        }

        /// <summary>
        /// Searches the whole tree from the root at each call, and takes the first element in
        /// document order with that id.
        /// </summary>
        private XElement? Used(XElement use) =>
            use.Attribute("href")?.Value is ['#', .. var id]
                ? root.Descendants().FirstOrDefault(element => element.Attribute("id")?.Value == id)
                : null;

        /// <summary>The box around what an element draws, in its own space, with the half of its stroke outside its outline.</summary>
        private SKRect Extent(XElement element, Style style)
        {
            // Expects a style that already includes the element's own attributes: Element and
            // Placed both call Over before they come here.
            switch (element.Name.LocalName)
            {
                case "g":
                    // Each child is first mapped through its own transform into this group's
                    // space, and the boxes are then joined.
                    return element.Elements().Aggregate(SKRect.Empty, (all, child) => Union(all, Placed(child, style)));
                case "use":
                    return Used(element) is { } used ? Placed(used, style) : SKRect.Empty;
                default:
                    {
                        using var path = Outline(element, style.FillRule);
                        if (path is null)
                            return SKRect.Empty;

                        var bounds = path.TightBounds;
                        // Half the stroke lies outside the outline: a circle of radius 10 with a
                        // stroke of 4 grows by 2 on each side, to a box 24 wide.
                        if (style.Stroke is not null && style.StrokeWidth > 0)
                            bounds.Inflate(style.StrokeWidth / 2, style.StrokeWidth / 2);
                        return bounds;
                    }
            }
        }

        /// <summary>The extent of a child, seen from its parent.</summary>
        private SKRect Placed(XElement element, Style inherited)
        {
            // Left out just as Element leaves them out, or hidden content would widen the layer.
            if (element.Name.LocalName is "defs" or "title")
                return SKRect.Empty;

            var extent = Extent(element, inherited.Over(element));
            // A turned box is answered by the upright box around it, so the extent may be larger
            // than the drawing but still holds the mapped box.
            return element.Attribute("transform") is { } list ? Transform(list.Value).MapRect(extent) : extent;
        }

        /// <summary>
        /// An empty box must not take part: joined with the zero rectangle that the sum starts
        /// from, a box from 10 to 20 would reach from 0 to 20.
        /// </summary>
        private static SKRect Union(SKRect one, SKRect other) =>
            one.IsEmpty ? other : other.IsEmpty ? one : SKRect.Union(one, other);

        private void Shape(XElement element, Style style)
        {
            using var path = Outline(element, style.FillRule);
            if (path is null)
                return;

            // The fill comes first, so that the inner half of the stroke lies over it.
            if (style.Fill is { } fillColor)
            {
                fill.Color = fillColor.WithAlpha(Alpha(fillColor.Alpha / 255f * style.FillOpacity));
                canvas.DrawPath(path, fill);
            }
            // Skia draws a stroke of width zero as a hairline, where SVG draws none, hence the
            // check on the width.
            if (style.Stroke is { } strokeColor && style.StrokeWidth > 0)
            {
                stroke.Color = strokeColor.WithAlpha(Alpha(strokeColor.Alpha / 255f * style.StrokeOpacity));
                (stroke.StrokeWidth, stroke.StrokeJoin, stroke.StrokeCap, stroke.StrokeMiter) = (style.StrokeWidth, style.Join, style.Cap, 4);
                using var dashes = Dash(style.Dashes);
                stroke.PathEffect = dashes;
                canvas.DrawPath(path, stroke);
                // The shared paint lets go of the effect before the effect is disposed at the end
                // of this block.
                stroke.PathEffect = null;
            }
        }

        /// <summary>
        /// The path belongs to the caller, who disposes it. Null means that there is nothing to
        /// draw or measure, as for a circle without a radius.
        /// </summary>
        private static SKPath? Outline(XElement element, SKPathFillType rule)
        {
            float Get(string name) => element.Attribute(name) is { } attribute ? Number(attribute.Value) : 0;

            if (element.Name.LocalName == "path")
            {
                if (element.Attribute("d")?.Value is not { Length: > 0 } d || SKPath.ParseSvgPathData(d) is not { } parsed)
                    return null;
                // A parsed path already fills by the winding rule; only even-odd needs a second
                // path built with its own rule.
                if (rule == SKPathFillType.Winding)
                    return parsed;

                using (parsed)
                using (var ruled = new SKPathBuilder { FillType = rule })
                {
                    ruled.AddPath(parsed);
                    return ruled.Detach();
                }
            }

            using var builder = new SKPathBuilder { FillType = rule };
            switch (element.Name.LocalName)
            {
                case "circle" when Get("r") > 0:
                    builder.AddCircle(Get("cx"), Get("cy"), Get("r"));
                    break;
                case "ellipse" when Get("rx") > 0 && Get("ry") > 0:
                    builder.AddOval(SKRect.Create(Get("cx") - Get("rx"), Get("cy") - Get("ry"), 2 * Get("rx"), 2 * Get("ry")));
                    break;
                case "rect" when Get("width") > 0 && Get("height") > 0:
                    {
                        var rect = SKRect.Create(Get("x"), Get("y"), Get("width"), Get("height"));
                        // A radius that is not given takes the other's value, and each is then
                        // held to half its side: with rx 6 alone on a rectangle of 20 by 8, the
                        // corners become 6 by 4.
                        float rx = element.Attribute("rx") is not null ? Get("rx") : Get("ry");
                        float ry = element.Attribute("ry") is not null ? Get("ry") : rx;
                        (rx, ry) = (Math.Min(rx, rect.Width / 2), Math.Min(ry, rect.Height / 2));
                        if (rx > 0 && ry > 0)
                            builder.AddRoundRect(rect, rx, ry);
                        else
                            builder.AddRect(rect);
                        break;
                    }
                case "polygon" when Numbers(element.Attribute("points")?.Value) is { Length: >= 4 } points:
                    builder.MoveTo(points[0], points[1]);
                    // Stops before an unpaired last number: "0 0 10 0 5" gives two points, and the
                    // 5 is left out.
                    for (int i = 2; i + 1 < points.Length; i += 2)
                        builder.LineTo(points[i], points[i + 1]);
                    builder.Close();
                    break;
                default:
                    return null;
            }
            return builder.Detach();
        }

        private static SKPathEffect? Dash(float[]? dashes)
        {
            // No effect means a solid line, which is also how a pattern that sums to zero or has a
            // negative length is drawn.
            if (dashes is not { Length: > 0 } || dashes.Sum() <= 0 || dashes.Any(length => length < 0))
                return null;

            // Skia wants pairs of dash and gap, so an odd list is repeated: 5 3 2 becomes 5 3 2 5
            // 3 2, where the second round swaps dashes and gaps.
            return SKPathEffect.CreateDash(dashes.Length % 2 == 0 ? dashes : [.. dashes, .. dashes], 0);
        }
    }

    /// <summary>
    /// The clamp keeps the cast within a byte; 0.5 gives 127.5, which rounds to 128.
    /// </summary>
    private static byte Alpha(float opacity) => (byte)Math.Round(Math.Clamp(opacity, 0, 1) * 255);

    /// <summary>
    /// Null is "do not paint", and it replaces an inherited colour: "none" lands here, as it does
    /// not parse.
    /// </summary>
    private static SKColor? Paint(string value) => TryColor(value, out var color) ? color : null;

    /// <summary>A colour written #rgb or #rrggbb.</summary>
    private static bool TryColor(string value, out SKColor color)
    {
        color = default;
        // Named colours, rgb() and hex with an alpha fail here, and so make CanDraw turn the tree
        // down.
        if (value is not ['#', .. var hex] || hex.Length is not (3 or 6)
            || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint rgb))
            return false;

        // Each digit is doubled by its multiplier: #f80 gives ff0000 + 8800 + 00, which is ff8800.
        if (hex.Length == 3)
            rgb = (rgb >> 8 & 0xf) * 0x110000 + (rgb >> 4 & 0xf) * 0x1100 + (rgb & 0xf) * 0x11;
        color = new SKColor(0xff000000 | rgb);
        return true;
    }

    /// <summary>
    /// Taking the first number needs no length check, since TryNumbers fails on a text that holds
    /// none.
    /// </summary>
    private static float Number(string text) => TryNumbers(text, out float[] numbers) ? numbers[0] : 0;

    private static float[]? Numbers(string? text) => text is not null && TryNumbers(text, out float[] numbers) ? numbers : null;

    /// <summary>Plain numbers, apart by spaces or commas; a unit or a percentage is not one.</summary>
    private static bool TryNumbers(string text, out float[] numbers)
    {
        // Only spaces and commas part numbers, so "10-5", which SVG may read as two, stays one
        // part and fails. On failure the array is filled only in part, and callers must not use
        // it.
        string[] parts = text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        numbers = new float[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            // A number too large for a float parses as infinity, and "NaN" parses too; neither may
            // reach the geometry.
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]) || !float.IsFinite(numbers[i]))
                return false;
        }
        return parts.Length > 0;
    }

    private static SKMatrix Transform(string list) => TryTransform(list, out var matrix) ? matrix : SKMatrix.Identity;

    /// <summary>A list of transforms, such as "translate(66 92) rotate(-18) scale(0.85)", each applied within the one before.</summary>
    private static bool TryTransform(string list, out SKMatrix matrix)
    {
        matrix = SKMatrix.Identity;
        // Cutting at the closing bracket leaves parts such as "translate(66 92"; the name stands
        // before the open bracket and the numbers after it. An empty list is accepted as no
        // transform.
        foreach (string part in list.Split(')', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int open = part.IndexOf('(');
            if (open < 0 || !TryNumbers(part[(open + 1)..], out float[] n))
                return false;

            // Name and count are matched together, so a skew or a scale with three numbers is
            // refused. SVG lists a matrix by columns and SKMatrix takes it by rows, hence the
            // order 0, 2, 4, 1, 3, 5.
            SKMatrix? step = (part[..open].Trim(), n.Length) switch
            {
                ("translate", 1) => SKMatrix.CreateTranslation(n[0], 0),
                ("translate", 2) => SKMatrix.CreateTranslation(n[0], n[1]),
                ("scale", 1) => SKMatrix.CreateScale(n[0], n[0]),
                ("scale", 2) => SKMatrix.CreateScale(n[0], n[1]),
                ("rotate", 1) => SKMatrix.CreateRotationDegrees(n[0]),
                ("rotate", 3) => SKMatrix.CreateRotationDegrees(n[0], n[1], n[2]),
                ("matrix", 6) => new SKMatrix(n[0], n[2], n[4], n[1], n[3], n[5], 0, 0, 1),
                _ => null,
            };
            if (step is not { } known)
                return false;

            // The step written last meets a point first: under "translate(10 0) scale(2)", x = 1
            // becomes 2 and then 12, where the other order would give 22.
            matrix = matrix.PreConcat(known);
        }
        return true;
    }
}

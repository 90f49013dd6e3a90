using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>
/// Where a node drawn afresh fills a large rectangle opaquely, such as a dialog, what lies wholly beneath it is left out
/// and the pictures beneath are cut around it; the panels of the calm picture are found the same way.
/// </summary>
internal sealed partial class Renderer
{
    /// <summary>A picture smaller than this share of the screen is not looked at for an opaque middle that hides what lies below.</summary>
    private const int CoverShare = 16;

    private readonly ConditionalWeakTable<SKImage, StrongBox<SKRectI>> opaqueMiddles = [];

    /// <summary>
    /// The largest rectangle of whole pixels that one fill of a node drawn straight paints opaquely, and that node's
    /// place; empty where there is none.
    /// </summary>
    private (SKRectI Area, int At) FindCover(int split, float scale)
    {
        var toPixels = ToPixels(scale, 0, 0);
        var cover = (Area: SKRectI.Empty, At: drawn.Count);
        for (int i = Has(Shortcut.Cover) ? split : drawn.Count; i < drawn.Count; i++)
        {
            var item = drawn[i];
            var mask = item.Mask.Transform(toPixels);
            var within = Inside(SKRect.Create(mask.X, mask.Y, mask.Width, mask.Height), item.MaskRadius * scale);
            int depth = 0;
            foreach (ref readonly var call in calls.Span[item.Start..item.End])
            {
                depth += call.Kind == DrawCallKind.Clip ? 1 : call.Kind == DrawCallKind.Restore ? -1 : 0;
                if (depth != 0)
                    continue;

                var area = SKRectI.Intersect(OpaqueArea(call), within);
                if (Area(area) > Area(cover.Area))
                    cover = (area, i);
            }
        }
        return cover;
    }

    /// <summary>
    /// The whole pixels that a call paints opaquely for certain: inside a solid fill, or inside the opaque middle of a
    /// picture copied pixel for pixel, whose colour effects all keep its alpha.
    /// </summary>
    private SKRectI OpaqueArea(in DrawCall call, int share = CoverShare)
    {
        var matrix = call.Matrix;
        if (call.Color.Alpha != 255 || matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0)
            return SKRectI.Empty;

        if (call.Kind == DrawCallKind.RoundRect && (call.Flags & DrawCall.Options.Stroke) == 0)
        {
            float stretch = Math.Max(Math.Abs(matrix.ScaleX), Math.Abs(matrix.ScaleY));
            return Inside(matrix.MapRect(call.Rect.Standardized), Math.Max(call.X, call.Y) * stretch);
        }
        if (call.Kind != DrawCallKind.Image || (call.Flags & DrawCall.Options.Exact) == 0 || matrix.ScaleX != 1 || matrix.ScaleY != 1)
            return SKRectI.Empty;

        // A raster let go of while the frame was taken down draws nothing.
        var image = (SKImage)call.Subject!;
        if (image.Handle == IntPtr.Zero || Area(Pixels(call.Bounds)) * share < Area(SKRectI.Create(keptFor.Size)))
            return SKRectI.Empty;
        if (!opaqueMiddles.TryGetValue(image, out var middle))
            opaqueMiddles.Add(image, middle = new StrongBox<SKRectI>(OpaqueMiddle(image)));
        if (middle.Value!.IsEmpty)
            return SKRectI.Empty;

        var placed = SKRect.Create(middle.Value.Left, middle.Value.Top, middle.Value.Width, middle.Value.Height);
        placed.Offset(call.Rect.Left + matrix.TransX, call.Rect.Top + matrix.TransY);
        return Inside(placed, 0);
    }

    /// <summary>
    /// The opaque run across a picture's middle row, as tall as it stays opaque above and below. A picture on the GPU
    /// is read back for it, once.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static SKRectI OpaqueMiddle(SKImage image)
    {
        using var copy = image.IsTextureBacked ? Raster.ReadBack(image) : null;
        using var pixmap = (copy ?? image).PeekPixels();
        if (pixmap is null || pixmap.BytesPerPixel != 4 || pixmap.AlphaType == SKAlphaType.Opaque
            || pixmap.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888))
            return SKRectI.Empty;

        var pixels = pixmap.GetPixelSpan<uint>();
        int stride = pixmap.RowBytes / 4, x = pixmap.Width / 2, y = pixmap.Height / 2;
        if (pixmap.Width == 0 || pixmap.Height == 0 || !IsOpaque(pixels[y * stride + x]))
            return SKRectI.Empty;

        int left = x, right = x, top = y, bottom = y;
        while (left > 0 && IsOpaque(pixels[y * stride + left - 1]))
            left--;
        while (right < pixmap.Width - 1 && IsOpaque(pixels[y * stride + right + 1]))
            right++;
        while (top > 0 && IsRowOpaque(pixels, (top - 1) * stride, left, right))
            top--;
        while (bottom < pixmap.Height - 1 && IsRowOpaque(pixels, (bottom + 1) * stride, left, right))
            bottom++;
        return new SKRectI(left, top, right + 1, bottom + 1);
    }

    /// <summary>Alpha is the high byte in either order of colours.</summary>
    private static bool IsOpaque(uint pixel) => pixel >> 24 == 255;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool IsRowOpaque(ReadOnlySpan<uint> pixels, int row, int from, int to)
    {
        foreach (uint pixel in pixels.Slice(row + from, to - from + 1))
        {
            if (!IsOpaque(pixel))
                return false;
        }
        return true;
    }

    /// <summary>The whole pixels that a rectangle with rounded corners covers fully, its softened edges left out.</summary>
    private static SKRectI Inside(SKRect rect, float radius)
    {
        float inset = Math.Min(Math.Max(radius, 0), Math.Min(rect.Width, rect.Height) / 2) + 1;
        var inner = new SKRectI(
            (int)MathF.Ceiling(rect.Left + inset), (int)MathF.Ceiling(rect.Top + inset),
            (int)MathF.Floor(rect.Right - inset), (int)MathF.Floor(rect.Bottom - inset));
        return inner.Width > 0 && inner.Height > 0 ? inner : SKRectI.Empty;
    }
}

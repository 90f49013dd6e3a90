using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>
/// A large picture that turns and looks the same after a quarter turn, such as the rays behind a dialog, is resampled
/// on one quarter of the screen around its middle only, and the other three quarters are copies of that one turned
/// at whole pixels. Its middle is moved to the nearest corner of a pixel, by under half a pixel, so that the copies
/// meet; the smoothed edges of its rays may come out a shade apart from where a turn of the whole would put them.
/// The quarter and a turned copy of it are kept from frame to frame, a few megabytes at most.
/// </summary>
internal sealed partial class Renderer
{
    /// <summary>How far, in levels of a colour, a pixel and its quarter turn may differ for a picture to count as the same turned.</summary>
    private const int QuarterTurnLeeway = 24;

    private static readonly SKSamplingOptions Resampling = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Copying = new(SKFilterMode.Nearest);

    private readonly ConditionalWeakTable<SKImage, StrongBox<bool>> fourfold = [];
    private readonly SKPaint quarterPaint = new();
    private readonly SKRectI[] quarterNeeds = new SKRectI[4];
    private readonly SKRegion quarterShown = new();
    private readonly SKRegion quarterPart = new();
    private SKSurface? quarter;
    private SKBitmap? turnedQuarter;
    private SKPixmap? turnedPixels;
    private int quarterSide;

    /// <summary>
    /// Draws a node of one large turned picture that looks the same after a quarter turn from one resampled quarter,
    /// leaving what lies in a hidden area to the clip; false where it is not such a node, where it has come to rest, or
    /// where its star of ink is not yet known. A picture that rests is drawn exactly.
    /// </summary>
    private bool DrawInQuarters(SKCanvas canvas, in Drawn item, SKMatrix offset, SKRectI hidden)
    {
        if (item.End - item.Start != 1 || item.MaskRadius > 0 || item.Restless < RestlessFrames || keptFor.Context is not null)
            return false;

        ref readonly var call = ref calls.Span[item.Start];
        if (call.Kind != DrawCallKind.Image || (call.Flags & DrawCall.Options.Exact) != 0)
            return false;

        var image = (SKImage)call.Subject!;
        if (image.Handle == IntPtr.Zero || image.Width != image.Height || !inkStars.TryGetValue(image, out var star)
            || star.Outline is null || !IsFourfold(image))
            return false;

        var matrix = offset.PreConcat(call.Matrix).PreConcat(SKMatrix.CreateTranslation(call.Rect.Left, call.Rect.Top));
        if (!IsTurnedUpright(matrix))
            return false;

        var middle = matrix.MapPoint(image.Width / 2f, image.Height / 2f);
        var corner = new SKPointI((int)MathF.Round(middle.X), (int)MathF.Round(middle.Y));
        var fromCorner = SKMatrix.CreateTranslation(-middle.X, -middle.Y).PreConcat(matrix);
        star.Outline.Transform(fromCorner, inkOutline);
        var reach = inkOutline.Bounds;
        int side = (int)MathF.Ceiling(Math.Max(Math.Max(reach.Right, reach.Bottom), Math.Max(-reach.Left, -reach.Top))) + 1;
        var clip = canvas.DeviceClipBounds;
        if (clip.IsEmpty || side <= 0)
            return true;

        // The part of the first quarter that each turned copy shows within the clip, and of that what the copies
        // show outside what hides them.
        clip.Offset(-corner.X, -corner.Y);
        hidden.Offset(-corner.X, -corner.Y);
        quarterShown.SetEmpty();
        for (int turn = 0; turn < 4; turn++)
        {
            var shown = SKRectI.Intersect(clip, Turned(SKRectI.Create(side, side), turn));
            quarterNeeds[turn] = shown.IsEmpty ? SKRectI.Empty : Turned(shown, (4 - turn) % 4);
            if (shown.IsEmpty)
                continue;

            quarterPart.SetRect(shown);
            if (!hidden.IsEmpty)
                quarterPart.Op(hidden, SKRegionOperation.Difference);
            using var rects = quarterPart.CreateRectIterator();
            while (rects.Next(out var rect))
                quarterShown.Op(Turned(rect, (4 - turn) % 4), SKRegionOperation.Union);
        }
        if (quarterShown.IsEmpty)
            return true;

        ResampleQuarter(image, call, fromCorner, side);
        using var pixels = quarter!.PeekPixels();
        var turned = Union(Turned(quarterNeeds[1], 1), Turned(quarterNeeds[3], 1));
        if (!turned.IsEmpty)
            TurnPixels(pixels, turned);
        for (int turn = 0; turn < 4; turn++)
        {
            var part = quarterNeeds[turn];
            if (!part.IsEmpty)
                CopyTurned(canvas, turn % 2 == 0 ? pixels : turnedPixels!, Turned(part, turn % 2), turn, corner, turned);
        }
        return true;
    }

    /// <summary>
    /// Resamples the picture onto the first quarter, within the part of it that the copies show and where it has ink,
    /// leaving out what every copy leaves hidden.
    /// </summary>
    private void ResampleQuarter(SKImage image, in DrawCall call, SKMatrix fromCorner, int side)
    {
        if (quarter is null || quarterSide < side)
        {
            quarter?.Dispose();
            turnedPixels?.Dispose();
            turnedQuarter?.Dispose();
            quarterSide = side;
            var info = new SKImageInfo(side, side, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
            quarter = SKSurface.Create(info);
            turnedQuarter = new SKBitmap(info);
            turnedPixels = turnedQuarter.PeekPixels();
        }

        var canvas = quarter.Canvas;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRegion(quarterShown);
        canvas.Clear(SKColors.Transparent);
        inkBounds.SetRect(quarterShown.Bounds);
        inkRegion.SetPath(inkOutline, inkBounds);
        canvas.ClipRegion(inkRegion);
        canvas.SetMatrix(fromCorner);
        quarterPaint.Color = call.Color;
        quarterPaint.ColorFilter = (SKColorFilter?)call.Effect;
        quarterPaint.BlendMode = SKBlendMode.Src;
        canvas.DrawImage(image, 0, 0, Resampling, quarterPaint);
        canvas.Restore();
    }

    /// <summary>
    /// Copies a part of the first quarter onto the canvas, turned by quarters about a corner of a pixel: from the
    /// quarter itself for no turn or half a turn, from the quarter turned ahead by one for the others. Half a turn keeps
    /// rows as rows, which the canvas copies nearly as fast as straight; a quarter turn, which it reads across rows
    /// for and costs several times as much, is made here once for both copies that need it.
    /// </summary>
    private void CopyTurned(SKCanvas canvas, SKPixmap source, SKRectI part, int turn, SKPointI corner, SKRectI turnedAhead)
    {
        var place = Turned(part, turn - turn % 2);
        var matrix = SKMatrix.CreateTranslation(corner.X, corner.Y);
        if (turn >= 2)
            matrix = matrix.PreConcat(SKMatrix.CreateScale(-1, -1));
        if (turn % 2 == 1)
            matrix = matrix.PreConcat(SKMatrix.CreateTranslation(turnedAhead.Left, turnedAhead.Top));

        using var copy = SKImage.FromPixels(source);
        quarterPaint.ColorFilter = null;
        quarterPaint.Color = SKColors.White;
        quarterPaint.BlendMode = SKBlendMode.SrcOver;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(SKRect.Create(corner.X + place.Left, corner.Y + place.Top, place.Width, place.Height));
        canvas.SetMatrix(matrix);
        canvas.DrawImage(copy, 0, 0, Copying, quarterPaint);
        canvas.Restore();
    }

    /// <summary>
    /// Writes the first quarter turned by one, within an area of the turned quarter, at the top left of the turned
    /// copy. It goes in small blocks, which read the columns of the first quarter from memory that stays at hand.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void TurnPixels(SKPixmap pixels, SKRectI place)
    {
        const int Block = 32;

        ref uint from = ref MemoryMarshal.GetReference(pixels.GetPixelSpan<uint>());
        int fromStride = pixels.RowBytes / 4;
        ref uint to = ref MemoryMarshal.GetReference(turnedPixels!.GetPixelSpan<uint>());
        int toStride = turnedPixels.RowBytes / 4;

        // A quarter turn takes the pixel at (i, j) of the first quarter to (-j - 1, i): along a row of the turned
        // area, the first quarter is read up a column.
        for (int top = 0; top < place.Height; top += Block)
        {
            for (int left = 0; left < place.Width; left += Block)
            {
                int bottom = Math.Min(top + Block, place.Height), right = Math.Min(left + Block, place.Width);
                for (int v = top; v < bottom; v++)
                {
                    int read = (-(place.Left + left) - 1) * fromStride + place.Top + v;
                    ref uint row = ref Unsafe.Add(ref to, v * toStride);
                    for (int u = left; u < right; u++, read -= fromStride)
                        Unsafe.Add(ref row, u) = Unsafe.Add(ref from, read);
                }
            }
        }
    }

    /// <summary>Turned and evenly scaled, neither slanted nor mirrored.</summary>
    private static bool IsTurnedUpright(in SKMatrix matrix)
    {
        const float Leeway = 1e-4f;
        return matrix.Persp0 == 0 && matrix.Persp1 == 0
            && Math.Abs(matrix.ScaleX - matrix.ScaleY) < Leeway && Math.Abs(matrix.SkewX + matrix.SkewY) < Leeway
            && matrix.ScaleX * matrix.ScaleY - matrix.SkewX * matrix.SkewY > 0;
    }

    /// <summary>A rectangle of pixels turned by quarters about the corner at the origin.</summary>
    private static SKRectI Turned(SKRectI rect, int turn) => turn switch
    {
        0 => rect,
        1 => new SKRectI(-rect.Bottom, rect.Left, -rect.Top, rect.Right),
        2 => new SKRectI(-rect.Right, -rect.Bottom, -rect.Left, -rect.Top),
        _ => new SKRectI(rect.Top, -rect.Right, rect.Bottom, -rect.Left),
    };

    private bool IsFourfold(SKImage image)
    {
        if (!fourfold.TryGetValue(image, out var known))
            fourfold.Add(image, known = new StrongBox<bool>(LooksTheSameTurned(image)));
        return known.Value;
    }

    /// <summary>Whether every pixel of a square picture is within a few levels of the one a quarter turn puts there.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool LooksTheSameTurned(SKImage image)
    {
        using var pixmap = image.PeekPixels();
        if (pixmap is null || pixmap.BytesPerPixel != 4 || pixmap.Width != pixmap.Height)
            return false;

        var pixels = pixmap.GetPixelSpan<uint>();
        int stride = pixmap.RowBytes / 4, last = pixmap.Width - 1;
        for (int y = 0; y <= last; y++)
        {
            for (int x = 0; x <= last; x++)
            {
                uint here = pixels[y * stride + x], there = pixels[(last - x) * stride + y];
                if (here == there)
                    continue;

                for (int shift = 0; shift < 32; shift += 8)
                {
                    if (Math.Abs((int)((here >> shift) & 0xff) - (int)((there >> shift) & 0xff)) > QuarterTurnLeeway)
                        return false;
                }
            }
        }
        return true;
    }
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>
/// Large pictures that Skia has to draw, such as the rays turning behind a dialog or a glow copied through its
/// colour filter, drawn in bands of rows side by side. Each band is drawn by a canvas of its own on the same pixels,
/// with the same matrix and the band's part of the same clip, so every pixel is worked out as one pass over the whole
/// would work it out. A copy pixel for pixel has edges on whole pixels. A turned picture's edge may come out
/// otherwise where a band's clip cuts it, so only one whose outermost pixels are clear is drawn in bands, and there
/// either way leaves the canvas as it was.
/// </summary>
internal sealed unsafe partial class SpriteBlender
{
    /// <summary>The fewest pixels a picture covers for it to be drawn in bands, below which a worker costs more than it saves.</summary>
    private const int BandedPixels = 256 * 256;

    /// <summary>
    /// A picture shrunk further reaches past its clear edge within the tiny distance by which a cut edge may move.
    /// </summary>
    private const float LeastBandedScale = 0.25f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Nearest = new(SKFilterMode.Nearest);

    private readonly ConditionalWeakTable<SKImage, StrongBox<bool>> clearEdges = [];
    private readonly SKSurface?[] bands = new SKSurface?[BandWorkers.Most];
    private readonly SKCanvas?[] bandCanvases = new SKCanvas?[BandWorkers.Most];
    private readonly SKPaint[] bandPaints = [.. Enumerable.Range(0, BandWorkers.Most).Select(_ => new SKPaint())];
    private (IntPtr Address, SKImageInfo Info, int Stride) bandsFor;
    private SKImageInfo targetInfo;
    private (SKImage Image, float Left, float Top, SKMatrix Matrix, SKRectI Area, int Count, SKSamplingOptions Sampling) banded;
    private Action<int>? drawBand;

    /// <summary>
    /// Draws a turned picture in bands, as Skia would draw it through <paramref name="matrix"/> with a plain paint of
    /// this colour; false where it is for the canvas to draw, such as a small or upright picture, or one under a clip
    /// of another shape than a rectangle less holes.
    /// </summary>
    public bool TryDrawTurned(SKImage image, float left, float top, in SKMatrix matrix, SKColor color)
    {
        if (canvas is null || image.Handle == IntPtr.Zero || !IsTurned(matrix) || KnownClip() is not { } within)
            return false;

        var reach = SKRectI.Ceiling(matrix.MapRect(SKRect.Create(left, top, image.Width, image.Height)), outwards: true);
        return TryDrawInBands(image, left, top, matrix, reach, within, color, null, Smooth, needsClearEdges: true);
    }

    /// <summary>
    /// Copies a large picture pixel for pixel through a colour filter in bands, moved by an offset of whole pixels,
    /// as Skia would copy it; false where it is for the canvas to draw.
    /// </summary>
    public bool TryCopyFiltered(SKImage image, float left, float top, in SKMatrix? offset, SKColor color, SKColorFilter filter)
    {
        var moved = offset ?? SKMatrix.Identity;
        if (canvas is null || image.Handle == IntPtr.Zero || !IsWholeShift(moved) || left != MathF.Floor(left) || top != MathF.Floor(top)
            || KnownClip() is not { } within)
            return false;

        var reach = SKRectI.Create((int)(left + moved.TransX), (int)(top + moved.TransY), image.Width, image.Height);
        return TryDrawInBands(image, left, top, moved, reach, within, color, filter, Nearest, needsClearEdges: false);
    }

    private bool TryDrawInBands(
        SKImage image, float left, float top, in SKMatrix matrix, SKRectI reach, SKRectI within, SKColor color,
        SKColorFilter? filter, SKSamplingOptions sampling, bool needsClearEdges)
    {
        var area = SKRectI.Intersect(SKRectI.Intersect(reach, within), target.Bounds);
        int count = BandWorkers.For(area.Height);
        if ((long)area.Width * area.Height < BandedPixels || count < 2 || (needsClearEdges && !HasClearEdges(image)))
            return false;

        BandsOnTarget();
        banded = (image, left, top, matrix, area, count, sampling);
        for (int band = 0; band < count; band++)
            (bandPaints[band].Color, bandPaints[band].ColorFilter) = (color, filter);
        BandWorkers.Run(count, drawBand ??= DrawBand);
        banded = default;
        for (int band = 0; band < count; band++)
            bandPaints[band].ColorFilter = null;
        return true;
    }

    /// <summary>One band of rows of the picture that is being drawn in bands, clipped as the canvas is.</summary>
    private void DrawBand(int band)
    {
        var (image, left, top, matrix, area, count, sampling) = banded;
        int from = area.Top + area.Height * band / count, to = area.Top + area.Height * (band + 1) / count;
        var onto = bandCanvases[band]!;
        onto.Save();
        onto.ClipRect(SKRect.Create(area.Left, from, area.Width, to - from));
        if (holes is not null)
        {
            foreach (var hole in CollectionsMarshal.AsSpan(holes))
            {
                if (hole.Top < to && hole.Bottom > from && hole.IntersectsWith(area))
                    onto.ClipRect(SKRect.Create(hole.Left, hole.Top, hole.Width, hole.Height), SKClipOperation.Difference);
            }
        }
        onto.SetMatrix(matrix);
        onto.DrawImage(image, left, top, sampling, bandPaints[band]);
        onto.Restore();
    }

    private static bool IsTurned(in SKMatrix matrix) =>
        (matrix.SkewX != 0 || matrix.SkewY != 0) && matrix.Persp0 == 0 && matrix.Persp1 == 0 && matrix.Persp2 == 1
        && MathF.Abs(matrix.ScaleX * matrix.ScaleY - matrix.SkewX * matrix.SkewY) >= LeastBandedScale * LeastBandedScale;

    /// <summary>Canvases on the target's pixels, one for each band, made again once the target is another.</summary>
    private void BandsOnTarget()
    {
        var wanted = (target.Address, targetInfo, target.Stride);
        if (bandsFor != wanted)
        {
            DisposeBands();
            bandsFor = wanted;
        }
        for (int band = 0; band < bands.Length; band++)
        {
            if (bands[band] is not null)
                continue;

            bands[band] = SKSurface.Create(targetInfo, target.Address, target.Stride * 4);
            bandCanvases[band] = bands[band]!.Canvas;
        }
    }

    private void DisposeBands(bool paintsToo = false)
    {
        if (paintsToo)
        {
            foreach (var paint in bandPaints)
                paint.Dispose();
        }
        for (int band = 0; band < bands.Length; band++)
        {
            bands[band]?.Dispose();
            (bands[band], bandCanvases[band]) = (null, null);
        }
    }

    /// <summary>Whether the outermost rows and columns of a picture are clear, looked at once for each picture.</summary>
    private bool HasClearEdges(SKImage image)
    {
        if (clearEdges.TryGetValue(image, out var known))
            return known.Value;

        bool clear = image.PeekPixels(peeked) && IsBlendable(peeked) && AreEdgesClear(Pixels.Of(peeked));
        clearEdges.AddOrUpdate(image, new StrongBox<bool>(clear));
        return clear;
    }

    private static bool AreEdgesClear(Pixels pixels)
    {
        uint* first = pixels.Row(0), last = pixels.Row(pixels.Height - 1);
        for (int x = 0; x < pixels.Width; x++)
        {
            if ((first[x] | last[x]) != 0)
                return false;
        }
        for (int y = 0; y < pixels.Height; y++)
        {
            uint* row = pixels.Row(y);
            if ((row[0] | row[pixels.Width - 1]) != 0)
                return false;
        }
        return true;
    }
}

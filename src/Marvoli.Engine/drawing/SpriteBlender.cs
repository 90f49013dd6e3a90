using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>
/// Blends upright pictures that are copied pixel for pixel straight into a canvas in memory. Most of a frame is
/// small pictures such as the parts of the managers, and for those Skia's setting up of each draw costs more than
/// the blend itself. The arithmetic is that of Skia's own blitter for such copies, so the pixels come out the same to
/// the bit; whatever is not a plain copy within a rectangular clip is left to Skia.
/// </summary>
internal sealed unsafe partial class SpriteBlender : IDisposable
{
    private static readonly SKColorType Native = SKImageInfo.PlatformColorType;

    private readonly SKPaint untouched = new() { BlendMode = SKBlendMode.Lighten, Color = SKColors.Transparent };

    /// <summary>Where the pixels of a canvas or a picture are looked up; a picture on the GPU or a recording has none.</summary>
    private readonly SKPixmap peeked = new();
    private SKCanvas? canvas;
    private Pixels target;
    private SKRectI? clip;
    private bool isClipKnown;
    private bool isRectBeneath;
    private List<SKRectI>? holes;
    private int depth;

    /// <summary>
    /// Blends onto a canvas until <see cref="End"/>; false for one that Skia has to draw on, such as one on the GPU
    /// or a recording.
    /// </summary>
    public bool Begin(SKCanvas onto)
    {
        canvas = null;
        if (onto.Context is not null || onto.Surface is not { } surface)
            return false;

        // A picture taken of the surface may still share its pixels, until Skia is next asked to draw on it: a
        // pixel left as it is makes Skia give the surface pixels of its own before they are written.
        var bounds = onto.DeviceClipBounds;
        if (!bounds.IsEmpty)
        {
            onto.Save();
            onto.ResetMatrix();
            onto.DrawRect(SKRect.Create(bounds.Left, bounds.Top, 1, 1), untouched);
            onto.Restore();
        }

        if (!surface.PeekPixels(peeked) || !IsBlendable(peeked))
            return false;

        (canvas, target, isClipKnown, holes, depth) = (onto, Pixels.Of(peeked), false, null, 0);
        targetInfo = peeked.Info;
        isRectBeneath = onto.IsClipRect || onto.IsClipEmpty;
        return true;
    }

    public void End() => canvas = null;

    /// <summary>Whether large turned or filtered pictures are drawn in bands side by side, rather than left to Skia.</summary>
    public bool DrawsInBands { get; set; } = true;

    public void Dispose()
    {
        untouched.Dispose();
        peeked.Dispose();
        DisposeBands(paintsToo: true);
    }

    /// <summary>Whether it blends onto this canvas now.</summary>
    public bool IsOn(SKCanvas onto) => canvas == onto;

    /// <summary>The canvas has been clipped otherwise, so the clip is read again before the next blend.</summary>
    public void ForgetClip() => (isClipKnown, depth) = (false, 0);

    /// <summary>
    /// The canvas is now clipped to a rectangle of whole pixels, within the one it had when blending began, less
    /// some holes, until <see cref="Uncut"/>. Skia tells only the bounds of such a clip, so the holes are kept here.
    /// </summary>
    public void CutAround(List<SKRectI> around) => (holes, isClipKnown) = (isRectBeneath ? around : null, false);

    public void Uncut() => (holes, isClipKnown) = (null, false);

    /// <summary>A run of calls narrows the clip further, up to the matching <see cref="LeaveClip"/>.</summary>
    public void EnterClip() => (isClipKnown, depth) = (false, depth + 1);

    public void LeaveClip() => (isClipKnown, depth) = (false, Math.Max(depth - 1, 0));

    /// <summary>
    /// Copies a picture at whole pixels, moved by an offset, with an opacity; false where Skia has to draw it, which
    /// includes a canvas clipped to anything but a rectangle of whole pixels.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool TryCopy(SKImage image, float left, float top, in SKMatrix? offset, byte alpha)
    {
        var moved = offset ?? SKMatrix.Identity;
        if (canvas is null || image.Handle == IntPtr.Zero || !IsWholeShift(moved) || left != MathF.Floor(left) || top != MathF.Floor(top))
            return false;

        // Looked up afresh each time: kept by picture, they cost an object for each new one, such as a sprite at a new turn.
        if (!image.PeekPixels(peeked) || !IsBlendable(peeked))
            return false;
        var source = Pixels.Of(peeked);

        if (KnownClip() is not { } within)
            return false;

        int x = (int)left + (int)moved.TransX, y = (int)top + (int)moved.TransY;
        var area = SKRectI.Intersect(SKRectI.Intersect(SKRectI.Create(x, y, source.Width, source.Height), within), target.Bounds);
        if (area.IsEmpty || alpha == 0)
            return true;

        const int MostHoles = 32;
        Span<SKRectI> hit = stackalloc SKRectI[MostHoles];
        int hits = 0;
        foreach (var hole in CollectionsMarshal.AsSpan(holes))
        {
            if (!hole.IntersectsWith(area))
                continue;
            if (hits == MostHoles)
                return false;
            hit[hits++] = SKRectI.Intersect(hole, area);
        }

        for (int row = area.Top; row < area.Bottom; row++)
        {
            for (int from = area.Left, to = area.Right; from < area.Right; from = to, to = area.Right)
            {
                if (hits > 0 && Skip(hit[..hits], row, ref from, ref to))
                    continue;

                uint* source32 = source.Row(row - y) + (from - x), target32 = target.Row(row) + from;
                if (alpha == 255)
                    Over(source32, target32, to - from);
                else
                    Blend(source32, target32, to - from, alpha);
            }
        }
        return true;
    }

    /// <summary>The canvas's clip as a rectangle of whole pixels, less the holes; none where it is of another shape.</summary>
    private SKRectI? KnownClip()
    {
        if (!isClipKnown)
        {
            // A clip within a cut one may be of any shape, as the calls' own clips follow their matrices.
            clip = canvas!.IsClipEmpty ? SKRectI.Empty
                : holes is not null ? (depth == 0 ? canvas.DeviceClipBounds : null)
                : canvas.IsClipRect ? canvas.DeviceClipBounds : null;
            isClipKnown = true;
        }
        return clip;
    }

    /// <summary>
    /// Moves the start of a run on a row past the hole that it lies in, telling so, or else ends the run where the
    /// next hole begins.
    /// </summary>
    private static bool Skip(ReadOnlySpan<SKRectI> holes, int row, ref int from, ref int to)
    {
        foreach (var hole in holes)
        {
            if (row < hole.Top || row >= hole.Bottom)
                continue;
            if (hole.Left <= from && from < hole.Right)
            {
                (from, to) = (hole.Right, hole.Right);
                return true;
            }
            if (hole.Left > from)
                to = Math.Min(to, hole.Left);
        }
        return false;
    }

    private static bool IsWholeShift(in SKMatrix matrix) =>
        matrix.ScaleX == 1 && matrix.ScaleY == 1 && matrix.SkewX == 0 && matrix.SkewY == 0
        && matrix.Persp0 == 0 && matrix.Persp1 == 0 && matrix.Persp2 == 1
        && matrix.TransX == MathF.Floor(matrix.TransX) && matrix.TransY == MathF.Floor(matrix.TransY)
        && Math.Abs(matrix.TransX) < 1 << 24 && Math.Abs(matrix.TransY) < 1 << 24;

    private static bool IsBlendable(SKPixmap pixmap) =>
        pixmap.ColorType == Native && pixmap.AlphaType == SKAlphaType.Premul && pixmap.GetPixels() != IntPtr.Zero
        && pixmap.RowBytes % 4 == 0;

    /// <summary>Source over for premultiplied colours: each channel of the canvas is kept by 256 less the picture's alpha, in 256ths.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void Over(uint* from, uint* to, int count)
    {
        int i = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            var opaque = Vector256.Create(0xFF000000u);
            for (; i + Vector256<uint>.Count <= count; i += Vector256<uint>.Count)
            {
                var source = Vector256.Load(from + i);
                if (source == Vector256<uint>.Zero)
                    continue;
                if ((source & opaque) == opaque)
                {
                    source.Store(to + i);
                    continue;
                }

                var keep = Vector256.Create(256u) - (source >>> 24);
                (source + Scaled(Vector256.Load(to + i), keep)).Store(to + i);
            }
        }
        for (; i < count; i++)
            to[i] = from[i] + Scaled(to[i], 256 - (from[i] >> 24));
    }

    /// <summary>Source over with an opacity, which scales the picture first; the canvas is kept by what the scaled alpha leaves.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void Blend(uint* from, uint* to, int count, byte alpha)
    {
        uint scale = alpha + 1u;
        int i = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            var scales = Vector256.Create(scale);
            for (; i + Vector256<uint>.Count <= count; i += Vector256<uint>.Count)
            {
                var source = Vector256.Load(from + i);
                var product = Vector256.Create(0xFFFFu) - (source >>> 24) * scales;
                var keep = (product + (product >>> 8)) >>> 8;
                Mixed(source, scales, Vector256.Load(to + i), keep).Store(to + i);
            }
        }
        for (; i < count; i++)
        {
            uint product = 0xFFFF - (from[i] >> 24) * scale;
            to[i] = Mixed(from[i], scale, to[i], (product + (product >> 8)) >> 8);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Scaled(uint color, uint scale) =>
        ((color & 0xFF00FF) * scale >> 8 & 0xFF00FF) | ((color >> 8 & 0xFF00FF) * scale & 0xFF00FF00);

    /// <summary>
    /// As the one for a single pixel, two channels a lane of 32 bits: no product reaches past 16 bits, so each is
    /// worked out in a lane of its own.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> Scaled(Vector256<uint> color, Vector256<uint> scale)
    {
        var mask = Vector256.Create(0xFF00FFu);
        var scales = (scale | scale << 16).AsUInt16();
        var redBlue = ((color & mask).AsUInt16() * scales) >>> 8;
        var alphaGreen = (color >>> 8 & mask).AsUInt16() * scales;
        return redBlue.AsUInt32() | (alphaGreen.AsUInt32() & ~mask);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Mixed(uint source, uint sourceScale, uint canvas, uint canvasScale)
    {
        const uint Mask = 0xFF00FF;
        uint redBlue = (source & Mask) * sourceScale + (canvas & Mask) * canvasScale;
        uint alphaGreen = (source >> 8 & Mask) * sourceScale + (canvas >> 8 & Mask) * canvasScale;
        return (redBlue >> 8 & Mask) | (alphaGreen & ~Mask);
    }

    /// <summary>As the one for a single pixel, a channel a lane of 16 bits: the two products of a channel add up to 65534 at most.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> Mixed(Vector256<uint> source, Vector256<uint> sourceScale, Vector256<uint> canvas, Vector256<uint> canvasScale)
    {
        var mask = Vector256.Create(0xFF00FFu);
        var (sourceScales, canvasScales) = ((sourceScale | sourceScale << 16).AsUInt16(), (canvasScale | canvasScale << 16).AsUInt16());
        var redBlue = ((source & mask).AsUInt16() * sourceScales + (canvas & mask).AsUInt16() * canvasScales) >>> 8;
        var alphaGreen = (source >>> 8 & mask).AsUInt16() * sourceScales + (canvas >>> 8 & mask).AsUInt16() * canvasScales;
        return redBlue.AsUInt32() | (alphaGreen.AsUInt32() & ~mask);
    }

    /// <summary>Where rows of 32-bit pixels lie in memory.</summary>
    private readonly record struct Pixels(IntPtr Address, int Stride, int Width, int Height)
    {
        public SKRectI Bounds => SKRectI.Create(Width, Height);

        public static Pixels Of(SKPixmap pixmap) => new(pixmap.GetPixels(), pixmap.RowBytes / 4, pixmap.Width, pixmap.Height);

        public uint* Row(int y) => (uint*)Address + (long)y * Stride;
    }
}

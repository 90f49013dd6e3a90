using SkiaSharp;

namespace Marvoli.Engine;

internal enum DrawCallKind : byte
{
    RoundRect,
    Line,
    Arc,
    Path,
    Image,
    Clip,
    Restore,
}

/// <summary>
/// One call on the canvas, with everything that decides its pixels. Two equal calls draw the same pixels, so a frame
/// can tell what changed since the last one by comparing its calls.
/// </summary>
internal readonly record struct DrawCall(
    DrawCallKind Kind,
    SKMatrix Matrix,
    SKRect Rect,
    float X,
    float Y,
    SKColor Color,
    float StrokeWidth,
    DrawCall.Options Flags,
    object? Subject,
    object? Effect)
{
    [Flags]
    public enum Options : byte
    {
        None = 0,
        Stroke = 1,
        RoundCap = 2,
        UseCenter = 4,
        Exact = 8,
    }

    /// <summary>
    /// A shape with slanted or curved edges, whose smoothing a clip that cuts through it can change; so too a turned
    /// picture, whose resampled edges a clip can.
    /// </summary>
    public bool HasCurvedEdges => Kind switch
    {
        DrawCallKind.Image => Matrix.SkewX != 0 || Matrix.SkewY != 0,
        DrawCallKind.Clip or DrawCallKind.Restore => false,
        DrawCallKind.RoundRect => X > 0 || Y > 0 || (Flags & Options.Stroke) != 0 || Matrix.SkewX != 0 || Matrix.SkewY != 0,
        _ => true,
    };

    /// <summary>The pixels that it may touch, allowing one for smoothing. Taken at once: the subject may not outlive the frame.</summary>
    public SKRect Bounds { get; } = Measure(Kind, Matrix, Rect, StrokeWidth, Flags, Subject);

    private static SKRect Measure(DrawCallKind kind, SKMatrix matrix, SKRect rect, float width, Options flags, object? subject)
    {
        switch (kind)
        {
            case DrawCallKind.Clip or DrawCallKind.Restore:
                return SKRect.Empty;
            case DrawCallKind.Image:
                return Grow(matrix, matrix.MapRect(rect), 0);
            case DrawCallKind.Path:
                return Grow(matrix, matrix.MapRect(((SKPath)subject!).Bounds), width);
            case DrawCallKind.Line:
                return Grow(matrix, matrix.MapRect(SKRect.Create(
                    Math.Min(rect.Left, rect.Right), Math.Min(rect.Top, rect.Bottom),
                    Math.Abs(rect.Right - rect.Left), Math.Abs(rect.Bottom - rect.Top))), width);
            default:
                return Grow(matrix, matrix.MapRect(rect.Standardized), (flags & Options.Stroke) != 0 ? width : 0);
        }
    }

    private static SKRect Grow(in SKMatrix matrix, SKRect mapped, float strokeWidth)
    {
        float scale = MathF.Sqrt(Math.Max(
            matrix.ScaleX * matrix.ScaleX + matrix.SkewY * matrix.SkewY,
            matrix.SkewX * matrix.SkewX + matrix.ScaleY * matrix.ScaleY));

        // Half a stroke lies outside its line; a whole one is a margin that needs no thought about its ends.
        float reach = strokeWidth * scale + 1;
        mapped.Inflate(reach, reach);
        return mapped;
    }
}

using System.Runtime.InteropServices;
using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>The paint of a shape: a fill, or a stroke of some width.</summary>
internal readonly record struct Pen(SKColor Color, float Width = 0, DrawCall.Options Flags = 0, SKPathEffect? Dash = null)
{
    public static Pen Stroke(SKColor color, float width, bool roundEnds, SKPathEffect? dash) =>
        new(color, width, DrawCall.Options.Stroke | (roundEnds ? DrawCall.Options.RoundCap : 0), dash);
}

/// <summary>A copy made ahead in the place of a picture: the copy's call, the picture's own, and how the copy shows it.</summary>
internal readonly record struct StandIn(int At, DrawCall Straight, SKMatrix CopiedAs);

/// <summary>Canvas calls, taken down in order so that they can be compared with the last frame's and played later.</summary>
internal sealed class DrawCalls : IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private readonly List<DrawCall> calls = [];
    private readonly SKPaint fill = new() { IsAntialias = true };
    private readonly SKPaint stroke = new() { IsAntialias = true, IsStroke = true, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKPaint picture = new();
    private readonly FadingFill fadingFill = new();
    private SKMatrix matrix = SKMatrix.Identity;

    public int Count => calls.Count;

    public ReadOnlySpan<DrawCall> Span => CollectionsMarshal.AsSpan(calls);

    public void Clear()
    {
        calls.Clear();
        StandIns?.Clear();
        matrix = SKMatrix.Identity;
    }

    public void SetMatrix(in SKMatrix value) => matrix = value;

    /// <summary>A filled shape, or an outlined one when the pen has a width.</summary>
    public void Shape(DrawCallKind kind, SKRect rect, float x, float y, in Pen pen, object? subject = null) =>
        calls.Add(new DrawCall(kind, matrix, rect, x, y, pen.Color, pen.Width, pen.Flags, subject, pen.Dash));

    /// <summary>A filled path whose colour fades out from a middle, at an opacity.</summary>
    public void Faded(SKPath path, byte alpha, Fading fading) =>
        calls.Add(new DrawCall(DrawCallKind.Path, matrix, default, 0, 0, SKColors.White.WithAlpha(alpha), 0, 0, path, fading));

    /// <summary>A picture over a place of its own size, which is given so that it need not be asked of Skia.</summary>
    public void Image(SKImage image, SKRect place, bool exact, SKColor color, SKColorFilter? filter) =>
        calls.Add(new DrawCall(DrawCallKind.Image, matrix, place, 0, 0, color, 0, exact ? DrawCall.Options.Exact : 0, image, filter));

    /// <summary>Narrows the calls that follow, up to the next <see cref="Restore"/>.</summary>
    public void Clip(SKRect rect) =>
        calls.Add(new DrawCall(DrawCallKind.Clip, matrix, rect, 0, 0, default, 0, 0, null, null));

    public void Restore() =>
        calls.Add(new DrawCall(DrawCallKind.Restore, matrix, default, 0, 0, default, 0, 0, null, null));

    /// <summary>
    /// The calls that a copy made ahead stands in for, by the place of the copy's call, and the matrix that the copy
    /// shows the picture through; taken down only while a comparison with a straight drawing asks for them.
    /// </summary>
    public List<StandIn>? StandIns { get; set; }

    /// <summary>Notes the picture that the next call's copy stands in for, as it would be drawn straight.</summary>
    public void StandIn(in SKMatrix straight, SKImage image, SKRect place, SKColor color, SKColorFilter? filter, in SKMatrix copiedAs) =>
        StandIns?.Add(new(calls.Count, new DrawCall(DrawCallKind.Image, straight, place, 0, 0, color, 0, 0, image, filter), copiedAs));

    /// <summary>Whether a run of calls is the same as a run of another list's.</summary>
    public static bool Same(ReadOnlySpan<DrawCall> these, ReadOnlySpan<DrawCall> those) => these.SequenceEqual(those);

    /// <summary>The pixels that a run of calls may touch.</summary>
    public SKRect Bounds(int start, int end)
    {
        var bounds = SKRect.Empty;
        foreach (ref readonly var call in Span[start..end])
        {
            if (call.Kind is DrawCallKind.Clip or DrawCallKind.Restore)
                continue;

            var more = call.Bounds;
            bounds = bounds.IsEmpty ? more : SKRect.Union(bounds, more);
        }
        return bounds;
    }

    /// <summary>
    /// Makes a run of calls on a canvas whose matrix is set by each call, skipping those that miss an area. Pictures
    /// copied pixel for pixel, and large ones that Skia draws in bands, go through a blender that is on the canvas, where
    /// it can take them.
    /// </summary>
    /// <param name="hidden">An area of the canvas that is covered afterwards and may be left as it is.</param>
    public void Play(
        SKCanvas canvas, int start, int end, SKMatrix? offset = null, SKRectI? within = null, SpriteBlender? blender = null,
        SKRectI hidden = default)
    {
        bool hasMatrix = false;
        SKMatrix set = default;
        if (blender is not null && !blender.IsOn(canvas))
            blender = null;
        blender?.ForgetClip();
        foreach (ref readonly var call in Span[start..end])
        {
            if (within is { } area && call.Kind is not (DrawCallKind.Clip or DrawCallKind.Restore)
                && !call.Bounds.IntersectsWith(SKRect.Create(area.Left, area.Top, area.Width, area.Height)))
                continue;

            if (call.Kind == DrawCallKind.Clip)
                blender?.EnterClip();
            else if (call.Kind == DrawCallKind.Restore)
                blender?.LeaveClip();
            else if (blender is not null && call.Kind == DrawCallKind.Image && (call.Flags & DrawCall.Options.Exact) != 0
                && call.Effect is null && call.Matrix.IsIdentity
                && blender.TryCopy((SKImage)call.Subject!, call.Rect.Left, call.Rect.Top, offset, call.Color.Alpha))
                continue;
            else if (blender is not null && call.Kind == DrawCallKind.Image && TryDrawInBands(blender, call, offset))
                continue;

            if (call.Kind != DrawCallKind.Restore && (!hasMatrix || call.Matrix != set))
            {
                (set, hasMatrix) = (call.Matrix, true);
                canvas.SetMatrix(offset is { } moved ? moved.PreConcat(set) : set);
            }
            Play(canvas, call, hidden);
        }
    }

    /// <summary>Makes a run of calls one by one, each as Skia draws it, with nothing through the blender.</summary>
    public void PlayStraight(SKCanvas canvas, int start, int end, SKMatrix offset)
    {
        for (int i = start; i < end; i++)
        {
            var call = calls[i];
            if (call.Kind != DrawCallKind.Restore)
                canvas.SetMatrix(offset.PreConcat(call.Matrix));
            Play(canvas, call, default);
        }
    }

    /// <summary>A large picture that Skia would draw on its own, turned or through a colour filter, drawn in bands side by side.</summary>
    private static bool TryDrawInBands(SpriteBlender blender, in DrawCall call, SKMatrix? offset)
    {
        var image = (SKImage)call.Subject!;
        if (!blender.DrawsInBands)
            return false;
        if ((call.Flags & DrawCall.Options.Exact) == 0)
        {
            return call.Effect is null && blender.TryDrawTurned(
                image, call.Rect.Left, call.Rect.Top, offset is { } shift ? shift.PreConcat(call.Matrix) : call.Matrix, call.Color);
        }
        return call.Effect is SKColorFilter filter && call.Matrix.IsIdentity
            && blender.TryCopyFiltered(image, call.Rect.Left, call.Rect.Top, offset, call.Color, filter);
    }

    public void Dispose()
    {
        fill.Dispose();
        stroke.Dispose();
        picture.Dispose();
        fadingFill.Dispose();
    }

    private void Play(SKCanvas canvas, in DrawCall call, SKRectI hidden)
    {
        switch (call.Kind)
        {
            case DrawCallKind.RoundRect:
                canvas.DrawRoundRect(call.Rect, call.X, call.Y, PaintFor(call));
                break;
            case DrawCallKind.Line:
                canvas.DrawLine(call.Rect.Left, call.Rect.Top, call.Rect.Right, call.Rect.Bottom, PaintFor(call));
                break;
            case DrawCallKind.Arc:
                canvas.DrawArc(call.Rect, call.X, call.Y, (call.Flags & DrawCall.Options.UseCenter) != 0, PaintFor(call));
                break;
            case DrawCallKind.Path when call.Effect is Fading fading:
                fadingFill.Fill(canvas, (SKPath)call.Subject!, fading, call.Color, hidden);
                break;
            case DrawCallKind.Path:
                canvas.DrawPath((SKPath)call.Subject!, PaintFor(call));
                break;
            case DrawCallKind.Image:
                picture.Color = call.Color;
                picture.ColorFilter = (SKColorFilter?)call.Effect;
                bool exact = (call.Flags & DrawCall.Options.Exact) != 0;
                canvas.DrawImage((SKImage)call.Subject!, call.Rect.Left, call.Rect.Top, exact ? Exact : Smooth, picture);
                break;
            case DrawCallKind.Clip:
                canvas.Save();
                canvas.ClipRect(call.Rect);
                break;
            case DrawCallKind.Restore:
                canvas.Restore();
                break;
        }
    }

    private SKPaint PaintFor(in DrawCall call)
    {
        if ((call.Flags & DrawCall.Options.Stroke) == 0)
        {
            fill.Color = call.Color;
            return fill;
        }

        stroke.Color = call.Color;
        stroke.StrokeWidth = call.StrokeWidth;
        stroke.StrokeCap = (call.Flags & DrawCall.Options.RoundCap) != 0 ? SKStrokeCap.Round : SKStrokeCap.Butt;
        stroke.PathEffect = (SKPathEffect?)call.Effect;
        return stroke;
    }
}

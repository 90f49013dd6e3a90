using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>
/// Where a picture has ink, seen from its middle: in each of many equal angles around it, out to the farthest inked
/// pixel, grown by what smooth sampling reaches and a margin. A turned or scaled copy of the picture samples nothing but
/// transparent pixels outside this star, and blending those over the canvas leaves it as it was, so a hard clip to the
/// star changes no pixel, and a large picture that turns is so drawn only where it has ink.
/// </summary>
internal sealed class InkStar
{
    private const int Angles = 1024;

    /// <summary>
    /// How far beyond an inked pixel the star reaches, in the picture's pixels: smooth sampling reaches half of one,
    /// and the rest is a margin for rounding at the edge of the clip of at least a pixel on the canvas.
    /// </summary>
    public const float Reach = 2;

    /// <summary>The longest run of pixels in a row that is taken as one, so that each spans a narrow angle.</summary>
    private const int Piece = 16;

    /// <summary>
    /// Near the middle the star is round: a clip that cuts narrow gaps between rays into a row costs more than
    /// drawing them.
    /// </summary>
    private const float RoundMiddle = 32;

    /// <summary>A star larger than this share of the picture's box saves too little to be worth a clip.</summary>
    private const float MostShare = 0.75f;

    /// <summary>Angles that lie this close, in the picture's pixels, to the same radius share one edge of the star.</summary>
    private const float RadiusStep = 2;

    /// <summary>The most angles that share one edge, so that its chord stays close to the arc.</summary>
    private const int MostShared = 8;

    private const float Step = MathF.Tau / Angles;

    /// <summary>The most that <see cref="Angle"/> is off, in radians, with room to spare.</summary>
    private const float AngleError = 1e-4f;

    private InkStar(SKPath? outline) => Outline = outline;

    /// <summary>The star in the picture's pixels; null where a clip to it would save too little.</summary>
    public SKPath? Outline { get; }

    /// <summary>The star of a picture, which is read back for it if it is on the GPU.</summary>
    /// <remarks>Made once for a picture, so compiled at its best at once rather than left slow for a first run.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static InkStar Of(SKImage image)
    {
        using var copy = image.IsTextureBacked ? Raster.ReadBack(image) : null;
        using var pixmap = (copy ?? image).PeekPixels();
        if (pixmap is null || pixmap.BytesPerPixel != 4 || pixmap.Width < 2 * Piece || pixmap.Height < 2 * Piece)
            return new InkStar(null);

        var radii = new float[Angles];
        var pixels = pixmap.GetPixelSpan<uint>();
        int stride = pixmap.RowBytes / 4, width = pixmap.Width, height = pixmap.Height;
        var middle = new Vector2(width / 2f, height / 2f);
        for (int y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * stride, width);
            int x = 0;
            while (x < width)
            {
                while (x < width && row[x] == 0)
                    x++;
                int start = x;
                while (x < width && row[x] != 0)
                    x++;
                int end = x;
                for (int from = start; from < end; from += Piece)
                {
                    var reached = new SKRect(from - Reach, y - Reach, Math.Min(from + Piece, end) + Reach, y + 1 + Reach);
                    reached.Offset(-middle.X, -middle.Y);
                    Widen(radii, reached);
                }
            }
        }

        double area = 0;
        float largest = 0;
        foreach (float radius in radii)
            largest = Math.Max(largest, radius);
        for (int angle = 0; angle < Angles; angle++)
        {
            if (largest > 0)
                radii[angle] = MathF.Ceiling(Math.Max(radii[angle], Math.Min(RoundMiddle, largest)) / RadiusStep) * RadiusStep;
            area += radii[angle] * radii[angle];
        }
        area *= MathF.Tan(Step / 2);
        return new InkStar(area > MostShare * width * height ? null : Trace(radii, middle));
    }

    /// <summary>Reaches, in every angle that a rectangle around the middle spans, at least as far as its farthest corner.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Widen(float[] radii, SKRect rect)
    {
        float farthest = MathF.Sqrt(
            Math.Max(rect.Left * rect.Left, rect.Right * rect.Right) + Math.Max(rect.Top * rect.Top, rect.Bottom * rect.Bottom));
        if (rect.Left <= 0 && rect.Right >= 0 && rect.Top <= 0 && rect.Bottom >= 0)
        {
            Raise(radii, farthest);
            return;
        }

        // A rectangle that leaves out the middle spans less than half a turn, around the angle of its own middle.
        float across = Angle(rect.MidY, rect.MidX), least = 0, most = 0;
        Span<Vector2> corners =
            [new(rect.Left, rect.Top), new(rect.Right, rect.Top), new(rect.Right, rect.Bottom), new(rect.Left, rect.Bottom)];
        foreach (var corner in corners)
        {
            float off = Angle(corner.Y, corner.X) - across;
            off += off > MathF.PI ? -MathF.Tau : off < -MathF.PI ? MathF.Tau : 0;
            (least, most) = (Math.Min(least, off), Math.Max(most, off));
        }
        int first = (int)MathF.Floor((across + least - AngleError) / Step);
        int count = (int)MathF.Floor((across + most + AngleError) / Step) - first + 1;
        first = ((first % Angles) + Angles) % Angles;
        int before = Math.Min(count, Angles - first);
        Raise(radii.AsSpan(first, before), farthest);
        Raise(radii.AsSpan(0, count - before), farthest);
    }

    private static void Raise(Span<float> radii, float least)
    {
        foreach (ref float radius in radii)
            radius = Math.Max(radius, least);
    }

    /// <summary>The angle of a point from the x axis, as <see cref="MathF.Atan2"/> gives it within a hundred-thousandth, and faster.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Angle(float y, float x)
    {
        float ax = Math.Abs(x), ay = Math.Abs(y);
        if (ax == 0 && ay == 0)
            return 0;

        float z = Math.Min(ax, ay) / Math.Max(ax, ay), z2 = z * z;
        float angle = z * (0.9998660f + z2 * (-0.3302995f + z2 * (0.1801410f + z2 * (-0.0851330f + z2 * 0.0208351f))));
        if (ay > ax)
            angle = MathF.PI / 2 - angle;
        if (x < 0)
            angle = MathF.PI - angle;
        return y < 0 ? -angle : angle;
    }

    /// <summary>
    /// A fan of narrow triangles, one for each run of angles of one radius, whose outer edge lies beyond the arc of
    /// that radius, so that it holds all of those angles within the radius. It passes through the middle only where an
    /// angle has no ink: two edges that met there along one line would be rounded apart on the canvas, and leave a
    /// sliver between them out.
    /// </summary>
    private static SKPath Trace(float[] radii, Vector2 middle)
    {
        int start = Math.Max(Array.IndexOf(radii, 0f), 0);
        using var path = new SKPathBuilder();
        bool atMiddle = radii[start] == 0;
        path.MoveTo(atMiddle ? middle : Point(middle, start, radii[start] / MathF.Cos(Step / 2)));
        for (int done = 0; done < Angles;)
        {
            int angle = (start + done) % Angles, shared = 1;
            float radius = radii[angle];
            while (done + shared < Angles && shared < MostShared && radii[(angle + shared) % Angles] == radius)
                shared++;
            if (radius == 0)
            {
                if (!atMiddle)
                    path.LineTo(middle);
                atMiddle = true;
            }
            else
            {
                radius /= MathF.Cos(shared * Step / 2);
                path.LineTo(Point(middle, angle, radius));
                path.LineTo(Point(middle, angle + shared, radius));
                atMiddle = false;
            }
            done += shared;
        }
        path.Close();
        return path.Detach();
    }

    private static SKPoint Point(Vector2 middle, int angle, float radius)
    {
        var (sin, cos) = MathF.SinCos(angle * Step);
        return new SKPoint(middle.X + cos * radius, middle.Y + sin * radius);
    }
}

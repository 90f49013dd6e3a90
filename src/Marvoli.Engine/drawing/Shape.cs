using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>A line through points, made once and then filled or outlined by a <see cref="Painter"/>.</summary>
public sealed class Shape(IReadOnlyList<Vector2> points, bool closed = false)
{
    internal SKPath Path => field ??= Build();

    private SKPath Build()
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(points.Select(point => new SKPoint(point.X, -point.Y)).ToArray(), closed);
        return builder.Detach();
    }
}

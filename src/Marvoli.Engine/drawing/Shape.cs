using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>Lines through points, made once and then filled or outlined by a <see cref="Painter"/>.</summary>
public sealed class Shape
{
    private readonly IReadOnlyList<(IReadOnlyList<Vector2> Points, bool Closed)> lines;

    public Shape(IReadOnlyList<Vector2> points, bool closed = false) => lines = [(points, closed)];

    /// <summary>Several closed outlines, filled as one.</summary>
    public Shape(IEnumerable<IReadOnlyList<Vector2>> outlines) => lines = [.. outlines.Select(points => (points, true))];

    internal SKPath Path => field ??= Build();

    private SKPath Build()
    {
        using var builder = new SKPathBuilder();
        foreach (var (points, closed) in lines)
            builder.AddPoly(points.Select(point => new SKPoint(point.X, -point.Y)).ToArray(), closed);
        return builder.Detach();
    }
}

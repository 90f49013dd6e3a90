namespace Marvoli.Engine;

/// <summary>Draws a path from lines and Bezier curves, and cuts it into the vertices of a <see cref="VertexPath"/>.</summary>
public sealed class BezierPath(Vector2 start, float vertexSpacing = 4)
{
    // How far along each side of a corner the control points go for the curve to be a quarter circle.
    private const float Roundness = 0.5523f;

    private readonly List<Vector2> points = [start];

    private Vector2 End => points[^1];

    public BezierPath LineTo(Vector2 end) => CurveTo(Vector2.Lerp(End, end, 1 / 3f), Vector2.Lerp(End, end, 2 / 3f), end);

    /// <summary>Goes to <paramref name="end"/> by way of <paramref name="corner"/>, rounding the corner off completely.</summary>
    public BezierPath TurnTo(Vector2 corner, Vector2 end) =>
        CurveTo(Vector2.Lerp(End, corner, Roundness), Vector2.Lerp(end, corner, Roundness), end);

    public BezierPath CurveTo(Vector2 control1, Vector2 control2, Vector2 end)
    {
        var from = End;
        var hull = Vector2.Distance(from, control1) + Vector2.Distance(control1, control2) + Vector2.Distance(control2, end);
        var steps = (int)MathF.Ceiling(hull / vertexSpacing);
        for (var step = 1; step <= steps; step++)
        {
            var t = (float)step / steps;
            var u = 1 - t;
            points.Add((u * u * u * from) + (3 * u * u * t * control1) + (3 * u * t * t * control2) + (t * t * t * end));
        }
        return this;
    }

    public VertexPath ToVertexPath() => new(points);
}

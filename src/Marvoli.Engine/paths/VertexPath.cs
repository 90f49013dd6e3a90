namespace Marvoli.Engine;

/// <summary>A path as a run of vertices. A "time" is a fraction of its length, so equal times cover equal distances.</summary>
public sealed class VertexPath
{
    private readonly Vector2[] points;
    private readonly float[] times;

    public VertexPath(IEnumerable<Vector2> vertices)
    {
        points = [.. vertices];
        times = new float[points.Length];
        for (var i = 1; i < points.Length; i++)
            times[i] = Length += Vector2.Distance(points[i - 1], points[i]);
        for (var i = 1; i < points.Length; i++)
            times[i] = Length > 0 ? times[i] / Length : 1;
    }

    public IReadOnlyList<Vector2> Points => points;
    public float Length { get; }

    public Vector2 GetPointAtTime(float t, EndOfPathInstruction end)
    {
        if (points.Length < 2)
            return points.FirstOrDefault();
        t = Confine(t, end);
        var next = NextVertex(t);
        var span = times[next] - times[next - 1];
        return Vector2.Lerp(points[next - 1], points[next], span > 0 ? (t - times[next - 1]) / span : 1);
    }

    /// <summary>The upper of the two vertices that bracket a time.</summary>
    public int GetPathIdxAtTime(float t, EndOfPathInstruction end) => points.Length < 2 ? 0 : NextVertex(Confine(t, end));

    /// <summary>The time of a vertex, or 0 past the last one.</summary>
    public float GetTimeByIndex(int idx) => idx < times.Length ? times[idx] : 0;

    /// <summary>The vertex nearest to a point. Of several that are as near, the first.</summary>
    public int GetNearPointIdx(Vector2 target)
    {
        var nearest = 0;
        for (var i = 1; i < points.Length; i++)
        {
            if (Vector2.DistanceSquared(points[i], target) < Vector2.DistanceSquared(points[nearest], target))
                nearest = i;
        }
        return nearest;
    }

    private static float Confine(float t, EndOfPathInstruction end) => end switch
    {
        EndOfPathInstruction.Loop => t - MathF.Floor(t),
        EndOfPathInstruction.Reverse => 1 - MathF.Abs(t - (2 * MathF.Floor(t / 2)) - 1),
        _ => Math.Clamp(t, 0, 1),
    };

    private int NextVertex(float t)
    {
        var (lower, upper) = (0, points.Length - 1);
        while (upper - lower > 1)
        {
            var probe = (lower + upper) / 2;
            if (t <= times[probe])
                upper = probe;
            else
                lower = probe;
        }
        return upper;
    }
}

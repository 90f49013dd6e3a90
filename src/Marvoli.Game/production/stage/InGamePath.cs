namespace Marvoli.Game;

/// <summary>A way that toys travel, in play-field coordinates: the main track, or the hop into a slot.</summary>
/// <param name="totalTime">The seconds that the whole way takes at normal speed.</param>
public sealed class InGamePath(VertexPath mainPath, float totalTime = 5)
{
    public float TotalDuration => totalTime;

    public Vector2 GetPathByRatio(float ratio, EndOfPathInstruction inst = EndOfPathInstruction.Stop) =>
        mainPath.GetPointAtTime(ratio, inst);

    public Vector2 GetPathByTime(float time, EndOfPathInstruction inst = EndOfPathInstruction.Stop) =>
        GetPathByRatio(GetPathRatioByTime(time), inst);

    public float GetPathRatioByTime(float time) => time / totalTime;

    public int GetPathIdxAtRatio(float ratio, EndOfPathInstruction inst = EndOfPathInstruction.Stop) =>
        mainPath.GetPathIdxAtTime(ratio, inst);

    public int GetPathIdxAtTime(float time, EndOfPathInstruction inst = EndOfPathInstruction.Stop) =>
        GetPathIdxAtRatio(GetPathRatioByTime(time), inst);

    public Vector2 GetPathIndex(int idx) => mainPath.Points[idx];

    public Vector2 GetPathFirst() => mainPath.Points[0];

    public Vector2 GetPathLast() => mainPath.Points[^1];

    /// <summary>The index of the nearest vertex, not a ratio.</summary>
    public int GetRatioByIdx(Vector2 point) => mainPath.GetNearPointIdx(point);

    /// <summary>The ratio of the path's length at which a vertex lies.</summary>
    public float GetTimebyIdx(int idx) => mainPath.GetTimeByIndex(idx);
}

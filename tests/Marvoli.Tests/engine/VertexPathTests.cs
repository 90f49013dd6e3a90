/*
 * Checks lookups by time, position and index on a path of straight pieces, and the shape of a
 * curve turned into such a path.
 */
namespace Marvoli.Tests;

public class VertexPathTests
{
    // Unevenly spaced on purpose: the times are 0, 0.1, 0.5 and 1.
    private static readonly VertexPath Path = new([new(0, 0), new(10, 0), new(50, 0), new(100, 0)]);

    /// <summary>
    /// Loop keeps the fraction, so -0.25 becomes 0.75; Reverse runs back on odd laps, so 1.25 also
    /// becomes 0.75. A time exactly on a vertex gives that vertex, except that 0 gives 1.
    /// </summary>
    [Theory]
    [InlineData(0f, EndOfPathInstruction.Stop, 0, 1)]
    [InlineData(0.3f, EndOfPathInstruction.Stop, 30, 2)]
    [InlineData(0.5f, EndOfPathInstruction.Stop, 50, 2)]
    [InlineData(7f, EndOfPathInstruction.Stop, 100, 3)]
    [InlineData(1.25f, EndOfPathInstruction.Loop, 25, 2)]
    [InlineData(-0.25f, EndOfPathInstruction.Loop, 75, 3)]
    [InlineData(1.25f, EndOfPathInstruction.Reverse, 75, 3)]
    [InlineData(2.25f, EndOfPathInstruction.Reverse, 25, 2)]
    public void ATimeIsAFractionOfTheLength(float t, EndOfPathInstruction end, float x, int nextVertex)
    {
        Assert.Equal(x, Path.GetPointAtTime(t, end).X, 3);
        Assert.Equal(nextVertex, Path.GetPathIdxAtTime(t, end));
    }

    [Fact]
    public void LookupsSettleTiesAndMissingVertices()
    {
        // (30, 5) is equally far from vertices 1 and 2, and the lower index wins. An empty path
        // and an index past the end both give 0.
        Assert.Equal(1, Path.GetNearPointIdx(new(30, 5)));
        Assert.Equal(0, new VertexPath([]).GetNearPointIdx(Vector2.One));
        Assert.Equal(0, Path.GetTimeByIndex(4));
    }

    [Fact]
    public void ATurnIsAQuarterCircle()
    {
        // The corner (100, 100) is the control point, so the arc keeps a distance of 100 from the
        // origin.
        var turn = new BezierPath(new(100, 0)).TurnTo(new(100, 100), new(0, 100)).ToVertexPath();

        Assert.All(turn.Points, point => Assert.InRange(point.Length(), 99.9f, 100.1f));
    }
}

/*
 * Measures and places a stack's children as a grid of equal cells. Measure and Arrange both take
 * the cell size and the child count from MeasureCells, so the room asked for and the places given
 * agree. Stack adds the padding to the measure and passes Arrange an area already inside it.
 */
namespace Marvoli.Engine;

/// <summary>Children in reading order, in cells as large as the largest of them. A short last line follows Align.</summary>
public class Grid : Stack
{
    private readonly int columns;

    public Grid(int columns, float spacing, params ReadOnlySpan<Node?> children)
    {
        this.columns = columns;
        Spacing = spacing;
        this.With(children);
    }

    private protected override float Measure(Axis axis)
    {
        var (cell, count) = MeasureCells();
        // The width counts full columns even for fewer children. Lines round up: 7 children in 3
        // columns take (7 + 2) / 3 = 3.
        return axis == Axis.X ? Span(columns, cell.X) : Span((count + columns - 1) / columns, cell.Y);
    }

    private protected override void Arrange(Rect area, Span<Vector2> centers)
    {
        var (cell, count) = MeasureCells();
        float top = area.Top - (area.Height - Measure(Axis.Y)) * (1 - Align.Y);
        int place = 0;
        for (int i = 0; i < centers.Length; i++)
        {
            // A skipped child keeps its index in centers but uses up no place.
            if (!TakesRoom(ChildList[i]))
                continue;

            var (line, column) = Math.DivRem(place++, columns);
            float left = area.Left + (area.Width - Span(Math.Min(columns, count - line * columns), cell.X)) * Align.X;
            centers[i] = new Vector2(
                left + column * (cell.X + Spacing) + cell.X / 2,
                top - line * (cell.Y + Spacing) - cell.Y / 2);
        }
    }

    /// <summary>
    /// Leaves out the gap after the last cell: 3 cells of 10 with a spacing of 2 span 34.
    /// </summary>
    private float Span(int cells, float cell) => Math.Max(0, cells * (cell + Spacing) - Spacing);

    private (Vector2 Cell, int Count) MeasureCells()
    {
        var cell = Vector2.Zero;
        int count = 0;
        foreach (var child in ChildList)
        {
            if (!TakesRoom(child))
                continue;

            cell = Vector2.Max(cell, child.Size);
            count++;
        }
        return (cell, count);
    }
}

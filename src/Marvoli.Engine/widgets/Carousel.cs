namespace Marvoli.Engine;

/// <summary>Cells in a line, the selected one in the middle and its neighbours smaller beside it.</summary>
public class Carousel : Node, IDragHandler, IWheelHandler
{
    private readonly List<Node> cells = [];
    private readonly float pitch;
    private Tween? travel;

    /// <summary><paramref name="pitch"/> is the distance between the middles of two cells.</summary>
    public Carousel(float pitch)
    {
        this.pitch = pitch;
        Masks = BlocksPointer = true;
    }

    public event Action<int>? SelectionChanged;

    public IReadOnlyList<Node> Cells => cells;
    public int Selected { get; private set; }
    public float SideScale { get; set; } = 0.72f;

    /// <summary>Which cell is in the middle, with a fraction while it moves.</summary>
    public float Scroll
    {
        get;
        private set
        {
            field = value;
            PlaceCells();
        }
    }

    public T AddCell<T>(T cell) where T : Node
    {
        cells.Add(Add(cell));
        PlaceCells();
        return cell;
    }

    public void ClearCells()
    {
        cells.ForEach(cell => cell.Destroy());
        cells.Clear();
        travel?.Kill();
        Scroll = Selected = 0;
    }

    public void ScrollTo(int index, float seconds = 0.35f)
    {
        index = Math.Clamp(index, 0, Math.Max(0, cells.Count - 1));
        travel?.Kill();
        if (seconds > 0)
            travel = this.TweenTo(() => Scroll, value => Scroll = value, index, seconds, Ease.OutCubic);
        else
            Scroll = index;

        if (index == Selected)
            return;

        Selected = index;
        SelectionChanged?.Invoke(index);
    }

    public bool OnDragStart(Vector2 travel) => Math.Abs(travel.X) > Math.Abs(travel.Y);

    public void OnDrag(Vector2 movement)
    {
        travel?.Kill();
        Scroll = Math.Clamp(Scroll - movement.X / pitch, -0.3f, Math.Max(0, cells.Count - 0.7f));
    }

    /// <summary>A quarter of the way to the next cell is enough to choose it.</summary>
    public void OnDragEnd() => ScrollTo((int)MathF.Round(Scroll + Math.Sign(Scroll - Selected) * 0.25f));

    public bool OnWheel(float notches)
    {
        ScrollTo(Selected - Math.Sign(notches));
        return true;
    }

    /// <summary>Sizes a cell that stands so many cells to the right of the middle.</summary>
    protected virtual void Pose(Node cell, float distance) =>
        cell.Scale = new Vector2(float.Lerp(1, SideScale, Math.Min(1, Math.Abs(distance))));

    private void PlaceCells()
    {
        for (int i = 0; i < cells.Count; i++)
        {
            cells[i].Position = new Vector2((i - Scroll) * pitch, 0);
            Pose(cells[i], i - Scroll);
        }
    }
}

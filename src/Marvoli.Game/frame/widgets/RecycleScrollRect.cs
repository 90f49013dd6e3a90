namespace Marvoli.Game;

/// <summary>A list of any length that has only enough cells to cover its window, and refills those that scroll out.</summary>
public sealed class RecycleScrollRect<T>(Axis axis = Axis.Y) : ScrollView(axis, new Node()) where T : Node
{
    private const int Unfilled = -1;

    private readonly List<T> slots = [];
    private readonly List<int> shownIndexes = [];
    private Vector2 pitch;
    private int slotCount;

    /// <summary>Cells per line: the columns of a vertical list, the rows of a horizontal one.</summary>
    public int DivCnt { get; init; } = 1;

    /// <summary>The gap between cells.</summary>
    public Vector2 Space { get; init; }

    /// <summary>The margin before the first line and after the last.</summary>
    public float StartSpace { get; init; }

    /// <summary>Fills a cell with the item of an index. It is never called with one beyond the data.</summary>
    public Action<int, T>? OnDragIndex { get; set; }

    /// <summary>Hears of a click on a cell that is a button.</summary>
    public Action<T>? OnClickSlot { get; set; }

    /// <summary>Every cell that was ever made. Those not in use are inactive.</summary>
    public IReadOnlyList<T> SlotList => slots;

    public int dataSize { get; private set; }

    /// <summary>The first line that has cells.</summary>
    public int dataIndex { get; private set; }

    private float LinePitch => Along(pitch);
    private int Lines => (dataSize + DivCnt - 1) / DivCnt;

    public IReadOnlyList<T> GetSlotList() => SlotList;

    public void AddListener(Action<int, T> fill) => OnDragIndex = fill;

    public void AddClickListener(Action<T> onClick) => OnClickSlot = onClick;

    /// <summary>Shows so many items from the start. Cells are made as needed, and reused ever after.</summary>
    public void SetSlotObject(Func<T> template, int count)
    {
        dataSize = Math.Max(0, count);
        slotCount = 0;
        if (dataSize > 0)
        {
            EnsureSlots(template, 1);
            pitch = slots[0].Size * slots[0].Scale + Space;
            int linesInUse = (int)(Along(Size) / LinePitch) + 2;
            slotCount = Math.Min(dataSize, linesInUse * DivCnt);
            EnsureSlots(template, slotCount);
        }

        float length = Lines * LinePitch - Along(Space) + StartSpace * 2;
        Content.Size = Axis == Axis.Y ? new Vector2(0, length) : new Vector2(length, 0);
        Refresh();
    }

    /// <summary>Goes back to the start and fills every cell again.</summary>
    public void Refresh()
    {
        Scroll = 0;
        Refill();
    }

    /// <summary>Fills every cell again, where the list stands.</summary>
    public void Refill()
    {
        for (int i = 0; i < slots.Count; i++)
        {
            shownIndexes[i] = Unfilled;
            slots[i].Active &= i < slotCount;
        }
        CalculatePosition();
    }

    /// <summary>Jumps so that an item is as near the middle as it can get.</summary>
    public void Reveal(int index) => Scroll = LineCenter(index / DivCnt) - Along(Size) / 2;

    /// <summary>Gives the cells the items that the current offset shows. An item always gets the same cell.</summary>
    public void CalculatePosition()
    {
        if (slotCount == 0)
            return;

        int linesInUse = (slotCount + DivCnt - 1) / DivCnt;
        dataIndex = Math.Clamp((int)((Scroll - StartSpace) / LinePitch), 0, Lines - linesInUse);
        for (int index = dataIndex * DivCnt, end = index + slotCount; index < end; index++)
            Assign(index % slotCount, index);
    }

    protected override void OnScrolled()
    {
        CalculatePosition();
        base.OnScrolled();
    }

    private float LineCenter(int line) => StartSpace + (line + 0.5f) * LinePitch - Along(Space) / 2;

    private void Assign(int slotIndex, int index)
    {
        if (shownIndexes[slotIndex] == index)
            return;

        shownIndexes[slotIndex] = index;
        var slot = slots[slotIndex];
        slot.Active = index < dataSize;
        if (!slot.Active)
            return;

        float along = LineCenter(index / DivCnt), across = index % DivCnt - (DivCnt - 1) / 2f;
        slot.Position = Axis == Axis.Y ? new Vector2(across * pitch.X, -along) : new Vector2(along, -across * pitch.Y);
        OnDragIndex?.Invoke(index, slot);
    }

    private void EnsureSlots(Func<T> template, int count)
    {
        while (slots.Count < count)
        {
            var slot = template();
            (slot as Button)?.OnClick(() => OnClickSlot?.Invoke(slot));
            slots.Add(Content.Add(slot.Pin(Axis == Axis.Y ? Anchors.Top : Anchors.Left)));
            shownIndexes.Add(Unfilled);
        }
    }
}

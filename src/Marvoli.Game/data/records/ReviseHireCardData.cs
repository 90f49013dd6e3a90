namespace Marvoli.Game;

/// <summary>The candidates on offer for hire. Whoever changes it asks for the save.</summary>
public sealed class ReviseHireCardData : IReadOnlyData
{
    public const int RowLength = 3;
    public const int FreeResets = 3;

    /// <summary>Takes the place of a candidate who has been hired.</summary>
    public const int Bought = -1;

    /// <summary>The start of the current hiring period, or the default when hiring has never started.</summary>
    public DateTime InitHireCreateTime { get; set; }

    /// <summary>Resets left by ad or VIP.</summary>
    public int AdCount { get; set; } = FreeResets;

    /// <summary>Multiplies the gem price of a reset.</summary>
    public int GemBuyCount { get; set; } = 1;

    public List<int> hireIdx1 { get; private init; } = new(RowLength);
    public List<int> hireIdx2 { get; private init; } = new(RowLength);
    public List<int> hireIdx3 { get; private init; } = new(RowLength);
    public bool IsSlotLock2 { get; set; } = true;
    public bool IsSlotLock3 { get; set; } = true;

    /// <summary>Seconds left of the reset cool-down. Not saved.</summary>
    public ReactiveProperty<int> AdRemainTimeProperty { get; } = new();

    public IReadOnlyList<List<int>> Rows => [hireIdx1, hireIdx2, hireIdx3];

    public void Create()
    {
        InitHireCreateTime = default;
        AdCount = FreeResets;
        GemBuyCount = 1;
        IsSlotLock2 = IsSlotLock3 = true;
        foreach (var row in Rows.Where(row => row.Count == 0))
            row.AddRange(new int[RowLength]);
    }

    public object Clone() => new ReviseHireCardData
    {
        InitHireCreateTime = InitHireCreateTime,
        AdCount = AdCount,
        GemBuyCount = GemBuyCount,
        hireIdx1 = [.. hireIdx1],
        hireIdx2 = [.. hireIdx2],
        hireIdx3 = [.. hireIdx3],
        IsSlotLock2 = IsSlotLock2,
        IsSlotLock3 = IsSlotLock3,
    };
}

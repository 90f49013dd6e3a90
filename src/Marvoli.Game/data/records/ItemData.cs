namespace Marvoli.Game;

/// <summary>How many of one item the player holds.</summary>
public sealed class ItemData(int itemId, int count)
{
    public int ItemID { get; } = itemId;
    public ReactiveProperty<int> CountProperty { get; } = RecordSaving.Saved(count);

    public int Count => CountProperty.Value;
}

/*
 * Keeps an item's count in a reactive property whose changes ask for a save; the constructor
 * subscribes through Create, so a clone saves its own changes too.
 */
namespace Marvoli.Game;

/// <summary>How many of one item the player holds.</summary>
public class ItemData : IReadOnlyData
{
    public ItemData(int itemId, int count)
    {
        ItemID = itemId;
        CountProperty = new(count);
        Create();
    }

    public int ItemID { get; }
    public ReactiveProperty<int> CountProperty { get; }
    public int Count => CountProperty.Value;

    public void Create() => CountProperty.SaveOnChange();

    public virtual object Clone() => new ItemData(ItemID, Count);
}

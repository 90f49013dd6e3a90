namespace Marvoli.Game;

/// <summary>How many of one item the player holds in an event.</summary>
public sealed class EventItemData(int itemId, int count) : ItemData(itemId, count)
{
    public override object Clone() => new EventItemData(ItemID, Count);
}

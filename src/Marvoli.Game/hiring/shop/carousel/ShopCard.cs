/*
 * Carries one pack row to a carousel cell; GetCardData gives null until Set has run, and a
 * subclass may override both.
 */
namespace Marvoli.Game;

/// <summary>An item of the pack carousel.</summary>
public class ShopCard
{
    private ShopCardpackData? pack;

    public static ShopCard Of(ShopCardpackData data)
    {
        var item = new ShopCard();
        item.Set(data);
        return item;
    }

    public virtual void Set(ShopCardpackData data) => pack = data;

    public virtual ShopCardpackData? GetCardData() => pack;
}

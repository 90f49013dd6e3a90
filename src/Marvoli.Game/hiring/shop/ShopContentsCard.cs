/*
 * Fills the shelf once with a tile for each pack on sale in the current tier, and refreshes those
 * tiles whenever the tab is enabled.
 */
namespace Marvoli.Game;

/// <summary>The shop's card-pack tab: the packs of the tier that applied when it was made.</summary>
public sealed class ShopContentsCard(Theme theme) : IShopContents(theme)
{
    private const string NotForSale = "Quest";

    private readonly Theme theme = theme;
    private readonly List<ShopComponentCardPack> offers = [];

    public IReadOnlyList<ShopComponentCardPack> packList => offers;

    protected override void OnCreate()
    {
        var CardRoot = Shelf.Add(new Grid(2, Kit.Gap));
        var tier = Tables.Get<ShopCardpack>().GetListByGameType();
        // Matches the word anywhere in the resource name, case included.
        foreach (var pack in tier.Where(row => !row.resource_prefeb.Contains(NotForSale)))
        {
            offers.Add(CardRoot.Add(new ShopComponentCardPack(theme)));
            offers[^1].Set(pack.idx);
        }
    }

    /// <summary>
    /// Set without an id keeps each tile's pack but reads the VIP state again.
    /// </summary>
    protected override void OnEnable() => offers.ForEach(offer => offer.Set());
}

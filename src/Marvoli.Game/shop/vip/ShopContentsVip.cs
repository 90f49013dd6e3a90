/*
 * Puts a VIP card and an offline VIP card on the shelf, which stay without a product until Init
 * sets their indexes.
 */
namespace Marvoli.Game;

/// <summary>The shop's VIP tab.</summary>
public sealed class ShopContentsVip : IShopContents
{
    private readonly ShopComponentInfo[] Infos;

    public ShopContentsVip(Theme theme) : base(theme) => Infos =
    [
        new(ShopSystem.ShopVipTableIdx, Shelf.Add(new ShopComponentVip())),
        new(ShopSystem.ShopOfflineVipTableIdx, Shelf.Add(new ShopComponentVip())),
    ];

    public override void Init()
    {
        // Running this again is harmless, since Set replaces perks, price and ownership.
        foreach (var (tableIdx, vipComp) in Infos)
            vipComp.Set(tableIdx);
    }

    private sealed record ShopComponentInfo(int tableIdx, ShopComponentVip vipComp);
}

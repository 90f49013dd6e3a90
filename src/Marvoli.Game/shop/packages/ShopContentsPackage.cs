namespace Marvoli.Game;

/// <summary>The shop's package tab: the running offers, then the packages that are always for sale.</summary>
public sealed class ShopContentsPackage : IShopContents
{
    /// <summary>Permanent packages from this id up are sold only in events.</summary>
    private const int FirstEventPackage = 3000;

    private readonly Recycler<ShopComponentPackage> cachedComponets;

    public ShopContentsPackage(Theme theme) : base(theme) => cachedComponets = new(Shelf, () => new ShopComponentPackage());

    public override void Init()
    {
        Sys.Badges.ChangeOnceNotification(NotificationCategory.ShopPackage, false);
        bool isMain = Sys.Root.CurInGameType == InGameType.Main;
        var offers = Sys.Data.ShopData.packageDatas.Where(offer => offer.IsInStock).Select(offer => offer.PackageIdx);
        var permanent = Tables.Get<ShopPackage>().GetListByGameType()
            .Where(row => row.IsPermanent && (!isMain || row.idx < FirstEventPackage))
            .Select(row => row.idx);

        cachedComponets.HideAll();
        foreach (int packageIdx in offers.Concat(permanent))
        {
            var card = cachedComponets.TakeFree();
            card.Active = card.Set(packageIdx);
        }
    }
}

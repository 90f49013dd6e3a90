namespace Marvoli.Driver;

// Buying card packs and watching them open.
public sealed partial class GameDriver
{
    /// <summary>How long a panel inside a popup takes to come to rest.</summary>
    private const double SpringSeconds = 0.3;

    /// <summary>Finds a pack on the shelf of the shop, which is opened for it.</summary>
    public ShopComponentCardPack FindPackOffer(Func<ShopCardpackData, bool> isWanted)
    {
        var shelf = (ShopContentsCard)OpenShop(ShopTab.Cardpack).GetContents(ShopTab.Cardpack);
        return shelf.packList.First(offer => isWanted(Tables.Get<ShopCardpack>()[offer.tableIdx]));
    }

    public PopupCardPackInfo OpenPackInfo(int packIdx)
    {
        Click(FindPackOffer(pack => pack.idx == packIdx).Normal);
        return WaitForView<PopupCardPackInfo>();
    }

    /// <summary>Takes the free pack, watching its ad, if it is ready. Starts and ends on the play field.</summary>
    public bool TryOpenFreePack()
    {
        if (Sys.Data.ShopData.ADRemainTimeProperty.Value >= 0)
            return false;

        var offer = FindPackOffer(pack => pack.IsFree());
        Click(Sys.Shop.VIP ? offer.Vip : offer.AD);
        if (!Sys.Shop.VIP)
            WatchAd();
        CollectPack();
        Dismiss<PopupShop>();
        return true;
    }

    /// <summary>Spends tickets on one pack, if the player has any. Starts and ends on the play field.</summary>
    public bool TryOpenTicketPack()
    {
        if (Tables.Get<ShopCardpack>().GetListByGameType().Find(pack => new PackPrice(pack, 1).InTickets) is not { } pack)
            return false;

        BuyPack(pack.idx, ten: new PackPrice(pack, PackSale.BigPack).InTickets);
        return true;
    }

    /// <summary>Buys a pack that the player can afford. Starts and ends on the play field.</summary>
    public void BuyPack(int packIdx, bool ten = false)
    {
        var info = OpenPackInfo(packIdx);
        Click(ten ? info.TenBtn : info.OneBtn);
        CollectPack();
        Dismiss<PopupCardPackInfo>();
        Dismiss<PopupShop>();
    }

    /// <summary>Turns the cards of the pack being opened and greets any new managers, as far as the results.</summary>
    public PopupGacha SitThroughReveal()
    {
        var pack = WaitForView<PopupGacha>();
        WaitUntil(() => pack.State != PopupGacha.CardPackState.Idle);
        if (pack.TurnAll_btn.IsActive)
            Click(pack.TurnAll_btn);
        while (pack.IsNewCard)
            GreetNewManager();
        if (pack.ClicktoContinue.IsActive)
            Click(pack.ClicktoContinue);
        Wait(SpringSeconds);
        return pack;
    }

    /// <summary>Sits through a reveal and takes the cards, without watching an ad.</summary>
    public void CollectPack()
    {
        var pack = SitThroughReveal();
        if (pack.VipReward_btn.Active)
        {
            Click(pack.VipReward_btn);
            SitThroughReveal();
        }

        Click(pack.BaseReward_btn);
    }

    public void GreetNewManager() => Click(WaitForView<PopupNewManager>().closeBtn!);

    /// <summary>Turns down the packages that are offered at the start of play.</summary>
    public GameDriver DeclineOffers()
    {
        while (TryWaitUntil(() => Sys.UI.GetOpenUI<PopupPackage>() is not null, atMost: 1))
            Dismiss<PopupPackage>();
        return this;
    }

    /// <summary>Closes a view by its close button, and waits until it has gone.</summary>
    public void Dismiss<T>() where T : UIBase
    {
        var view = WaitForView<T>();
        Click(view.closeBtn!);
        WaitUntil(() => !view.Active);
    }
}

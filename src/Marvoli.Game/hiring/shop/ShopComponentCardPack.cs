/*
 * Keeps a shelf tile current for one pack. Set stores the id, chooses the button and replaces the
 * subscription: a free pack follows the ad timer, a paid one the player's ticket count. A tap on a
 * free pack opens it once the ad reward is earned, while a tap on a paid one leads to the info
 * popup.
 */
namespace Marvoli.Game;

/// <summary>One pack on the shop's shelf, with its price or the wait for the free one.</summary>
public sealed partial class ShopComponentCardPack : Node
{
    /// <summary>
    /// Lets Set run without an id to redraw the same pack; it is also the id before the first Set.
    /// </summary>
    private const int SameRow = -1;

    private readonly CompositeDisposable disposables = [];
    private readonly Theme theme;

    public ShopComponentCardPack(Theme theme)
    {
        this.theme = theme;
        Build();
        Own(disposables);
        AD.OnClick(OnClickAD);
        Vip.OnClick(OnClickAD);
        Normal.OnClick(OnClickProduct);
    }

    public int tableIdx { get; private set; } = SameRow;

    private ShopCardpackData? Pack => Tables.Get<ShopCardpack>().GetData(tableIdx);

    public void Set(int idx = SameRow)
    {
        if (idx != SameRow)
            tableIdx = idx;
        // Clear disposes the old subscription but leaves the container usable. Without it, each
        // redraw would add another listener.
        disposables.Clear();
        if (Pack is not { } pack)
            return;

        packSkeleton.Wear(pack.resource_prefeb);
        title.Saying(pack.name);
        Normal.Active = !pack.IsFree();
        AD.Active = pack.IsFree() && !Sys.Shop.VIP;
        Vip.Active = pack.IsFree() && Sys.Shop.VIP;
        // Comes after the buttons are switched, since UpdateAdTime looks at Vip.Active to choose
        // which one to update.
        disposables.Add(pack.IsFree()
            ? Sys.Data.ShopData.ADRemainTimeProperty.Subscribe(UpdateAdTime)
            : Sys.Data.ObserveItemCount(pack.price_idx).Subscribe(_ => ShowPrice(new PackPrice(pack, 1))));
        if (pack.idx == (int)Config.CardType.GoldPack)
            Normal.AsTutorialTarget(TutorialIdent.PopupShopCardPackGoldBtn);
    }

    private void ShowPrice(PackPrice price)
    {
        price.ShowOn(Normal, theme);
        ShowReady(price.InTickets);
    }

    private void UpdateAdTime(int secondsLeft)
    {
        var button = Vip.Active ? Vip : AD;
        // Ready only below zero: at 0 the button is still off and shows the time.
        bool isReady = secondsLeft < 0;
        button.Interactable = button.Icon.Active = isReady;
        button.Label.Saying(isReady ? "str_open" : Utility.GetTimeStringFormattingShort(secondsLeft));
        ShowReady(isReady);
    }

    private void OnClickAD()
    {
        if (Pack is not { } pack)
            return;

        Sys.Plugins.ADProp.ShowRewardAD(KsMaxProp.AdRewardType.CardPack, earned =>
        {
            // The free pack is paid for by restarting its wait, in the same step that grants the
            // card. An ad that earns nothing changes nothing.
            if (earned)
                PackSale.Open(pack, 1, pay: Sys.Shop.ResetADCardtime);
        });
    }

    private void OnClickProduct() => Sys.UI.OpenUI<PopupCardPackInfo>(popup => popup.Set(tableIdx));
}

/*
 * Sells a pack by its id. Set looks up the row, fills the dialog and watches the ticket count, so
 * that both prices stay current. Buy checks the funds, turns the buttons off and opens the pack;
 * Charge takes the payment while the result popup is being set up, and closing that popup turns
 * the buttons back on. The last count bought is kept to price a repeat.
 */
namespace Marvoli.Game;

/// <summary>Shows the odds of a pack, and sells one card of it or ten.</summary>
[UIPath("UI/Popup/PopupCardPackInfo")]
public sealed partial class PopupCardPackInfo : UIBase
{
    private const int NoPurchase = -1;

    private int cardPackIdx = -1;
    private int prevOpenCnt = NoPurchase;

    /// <summary>
    /// Looked up on each use; callers have to handle null, which is also what they rely on for an
    /// id without a row.
    /// </summary>
    private ShopCardpackData? Pack => Tables.Get<ShopCardpack>().GetData(cardPackIdx);

    /// <summary>Analytics numbers the four packs whose ids end in 002 to 005.</summary>
    private GemUse? PackUse =>
        (GemUse)(cardPackIdx % 1000 - 2) is >= GemUse.FirstPack and <= GemUse.FourthPack and var use ? use : null;

    /// <summary>
    /// The currency is 1 for tickets and 0 for gems, as Charge passes it.
    /// </summary>
    public static void OpenCardPackLog(int card_idx, int use_currency, int open_cnt) =>
        Sys.Plugins.AnalyticsProp.LogEvent(
            "m_open_cardpack",
            ("stage", Sys.Data.StageData.StageIdx), ("idx", card_idx), ("usecurrency", use_currency), ("opencount", open_cnt));

    public void Set(int _cardPackIdx)
    {
        (cardPackIdx, prevOpenCnt) = (_cardPackIdx, NoPurchase);
        DoubleClickGuard.Guard(Body);
        SetForSale(true);
        if (Pack is not { } pack)
            return;

        packSkeleton.Wear(pack.resource_prefeb);
        textTitle.Saying(pack.name);
        textDesc.Saying(pack.desc);
        textFixedMessage.Text =
            Localize.Format("str_shop_cardpack_confirmation_grade", ProjectUtility.GetGradeText(pack.guarantee_grade));
        Odds.Show(pack);
        // Both buttons are priced again at each change. With 4 tickets, the first shows 4/1 and
        // the second the gems for ten, because tickets never pay for part of a purchase.
        Watch(Sys.Data.ObserveItemCount(pack.price_idx), _ =>
        {
            new PackPrice(pack, 1).ShowOn(OneBtn, Theme);
            new PackPrice(pack, PackSale.BigPack).ShowOn(TenBtn, Theme);
        });
    }

    /// <summary>False when the player cannot pay.</summary>
    public bool OnClickOne() => Buy(1);

    public bool OnClickTen() => Buy(PackSale.BigPack);

    public bool IsPrevTen() => prevOpenCnt == PackSale.BigPack;

    /// <summary>What it would cost to repeat the last purchase.</summary>
    public Sprite? GetPaidIcon(out string price)
    {
        PackPrice? again = Pack is { } pack ? new PackPrice(pack, prevOpenCnt) : null;
        // Without a pack the price is empty and the icon falls back to gems.
        price = again?.Text ?? "";
        return again?.Icon ?? Config.GetCurrencyImg(Config.CurrencyID.Cash);
    }

    protected override void OnCreate()
    {
        OneBtn.OnClick(() => OnClickOne());
        TenBtn.OnClick(() => OnClickTen());
    }

    private bool Buy(int cards)
    {
        if (Pack is not { } pack)
            return false;

        var price = new PackPrice(pack, cards);
        // Enough tickets skip the gem check. This only tests the balance; nothing is taken until
        // Charge runs. If gems are short, the dialog hides once the shortfall notice closes.
        if (!price.InTickets && !Checkout.Covers(Config.CurrencyID.Cash, price.Gems, onShortfallClosed: Hide))
            return false;

        prevOpenCnt = cards;
        // Off until the result popup closes, so a second tap can't start another purchase
        // meanwhile.
        SetForSale(false);
        PackSale.Open(pack, cards, () => Charge(price), onClose: () => SetForSale(true));
        return true;
    }

    private void Charge(PackPrice price)
    {
        // PackPrice reads the ticket count anew each time, so both logs come before Pay. Ten cards
        // for ten tickets would leave none, and InTickets would then turn false.
        OpenCardPackLog(price.Pack.random_card_idx, price.InTickets ? 1 : 0, price.Cards);
        if (!price.InTickets)
            SpendingLog.Gems(PackUse, price.Gems);
        price.Pay();
    }

    private void SetForSale(bool value) => OneBtn.Interactable = TenBtn.Interactable = value;
}

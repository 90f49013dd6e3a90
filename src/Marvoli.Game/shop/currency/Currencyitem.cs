/*
 * Fills a card with an offer of the shop table and carries out its purchase. Set stores the offer
 * first, since the Sells properties, which choose the texts, the price and the way to pay, read
 * it. OnClickPurchase then goes to the store for gems or to BuyWithGems for the rest, and both end
 * in Grant.
 */
namespace Marvoli.Game;

/// <summary>One offer of the currency tab. Gems cost real money, and everything else costs gems.</summary>
public sealed partial class Currencyitem : Node
{
    private const float ArrowSeconds = 3;

    /// <summary>
    /// The currency to point at. OnDisable forgets it, so a reused card does not keep an old arrow.
    /// </summary>
    private int Sufficient = PopupShop.NoCurrency;

    /// <summary>
    /// Starts as an empty row, so currencyidx can be read before the first Set.
    /// </summary>
    public ShopCurrencyData Offer { get; private set; } = new();

    /// <summary>What a purchase grants. For money it is fixed when the offer is shown.</summary>
    public BigInteger currencyvalue { get; private set; }

    public int currencyidx => Offer.currency_idx;

    private bool SellsGems => currencyidx == (int)Config.CurrencyID.Cash;
    private bool SellsMoney => (Config.CurrencyID)currencyidx is Config.CurrencyID.Money or Config.CurrencyID.EventMoney;
    private bool SellsMaterial => (Config.CurrencyID)currencyidx is Config.CurrencyID.Material or Config.CurrencyID.EventMaterial;
    private bool SellsToken => BoostTokens.IsItem(currencyidx);

    public void Set(ShopCurrencyData row, int _Sufficient = PopupShop.NoCurrency)
    {
        (Offer, Sufficient) = (row, _Sufficient);
        currencyvalue = SellsMoney ? ProjectUtility.GetOfflineValue(row.currency_value) : row.currency_value;

        RewardIcon.Sprite = Config.GetDynamicShop(row.resource_icon);
        PriceIcon.Sprite = Config.GetCurrencyImg(currencyidx);
        PriceIcon.Active = !SellsToken;
        CurrencyValueText.Text = SellsToken ? Localize.Get(row.name)
            : SellsMoney ? Utility.CalculateMoneyToString(currencyvalue)
            : $"{currencyvalue}";
        note.Text =
            SellsToken ? Localize.Format("str_shop_token_note", BoostTokens.Multiplier(currencyidx)) : Localize.Get(row.name);

        ValueIcon.Active = !SellsGems;
        PurchaseBtn.Color = SellsGems ? Palette.Go : Palette.Gold;
        // While the store has no price for the product, the button stays blank.
        CurrencyPriceText.Text = SellsGems ? Sys.Store.PriceOf(row.product_id) ?? "" : $"{row.price}";

        // A line that earns nothing yet would sell no coins for the full price.
        PurchaseBtn.Interactable = currencyvalue > 0;
        // Comes last, because OnEnable compares the offer with Sufficient to show the arrow.
        Active = true;
    }

    protected override void OnCreate()
    {
        PurchaseBtn.TakesDoubleClick = false;
        PurchaseBtn.OnClick(OnClickPurchase);
    }

    protected override void OnEnable()
    {
        ArrowObj.Active = currencyidx == Sufficient;
        // The arrow is a hint that goes away by itself after three seconds.
        if (ArrowObj.Active)
            After(ArrowSeconds, () => ArrowObj.Active = false);
    }

    protected override void OnDisable() => Sufficient = PopupShop.NoCurrency;

    private static void Grant(Config.RewardType type, int idx, BigInteger amount)
    {
        Sys.User.SetReward(type, idx, amount);
        // The amount was credited in the line above, so the effect is told not to grant it again.
        ProjectUtility.PlayGoodsEffect(Screen.Center, (int)type, idx, amount, reward: false);
    }

    /// <summary>
    /// The row is passed in and kept by the callback: the card may show another offer by the time
    /// the store answers.
    /// </summary>
    private static void BuyFromStore(ShopCurrencyData row) => Sys.Shop.InappPurchase(
        row.product_id, row.idx, false, () => Grant(Config.RewardType.Currency, row.currency_idx, row.currency_value));

    private void OnClickPurchase()
    {
        // An offer that fits none of the four kinds does nothing when clicked.
        if (SellsGems)
            BuyFromStore(Offer);
        else if (SellsToken)
            BuyWithGems(Config.RewardType.Item, GemUse.BoostToken);
        else if (SellsMoney || SellsMaterial)
            BuyWithGems(Config.RewardType.Currency, SellsMoney ? GemUse.Money : GemUse.Material);
    }

    private void BuyWithGems(Config.RewardType type, GemUse use)
    {
        if (!Checkout.TryPayGems(Offer.price, use))
            return;

        // Grants the amount fixed in Set, so the player gets what the card showed even if earnings
        // have changed since.
        Grant(type, currencyidx, currencyvalue);
    }
}

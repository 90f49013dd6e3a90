/*
 * Shows one heading with a grid of offer cards below it. Set turns the currency into a group,
 * fills the heading and takes a recycled card for each matching row of the table, so it can be
 * called again with another currency.
 */
namespace Marvoli.Game;

/// <summary>The offers of one currency, or of all boost tokens, under a heading.</summary>
public sealed class ShopComponentCurrency : Column
{
    private const int Columns = 3;

    private readonly Recycler<Currencyitem> cachedComponets;
    private readonly Image icon = Kit.Icon(size: 56);
    private readonly Label heading = Kit.Title("", 40);

    public ShopComponentCurrency(Theme theme) : base(18)
    {
        var scrollContent = new Grid(Columns, 20);
        cachedComponets = new(scrollContent, () => new Currencyitem(theme));
        this.With(Kit.Candy(theme.Header).Sized(ShopKit.CardWidth, 88).With(new Row(12, icon, heading).At(0, 5)), scrollContent);
    }

    /// <summary>The currency that is sold. All tokens count as the free one.</summary>
    public int CurrencyType { get; private set; }

    /// <summary>
    /// The result is what the shop tab assigns to the group's Active. Sufficient goes on to the
    /// cards unchanged, so the arrow can point at one token within the shared group.
    /// </summary>
    public bool Set(int currency, int Sufficient = PopupShop.NoCurrency)
    {
        CurrencyType = GroupOf(currency);
        bool sellsTokens = CurrencyType == BoostTokens.Free;
        icon.Sprite = sellsTokens ? Config.GetCommonImg("Icon_Bolt") : Config.GetCurrencyImg(currency);
        heading.Text = sellsTokens
            ? Localize.Get("str_name_item_60000")
            : ProjectUtility.GetRewardString((int)Config.RewardType.Currency, currency);

        // Frees the cards of the last call first; otherwise old offers would stay in the grid
        // beside the new ones.
        cachedComponets.HideAll();
        var tier = Tables.Get<ShopCurrency>().GetListByGameType();
        foreach (var row in tier.Where(row => GroupOf(row.currency_idx) == CurrencyType))
            cachedComponets.TakeFree().Set(row, Sufficient);
        return true;
    }

    /// <summary>
    /// Maps every boost token to the free one, so two different tokens land in the same group,
    /// while other currencies stay as they are.
    /// </summary>
    private static int GroupOf(int currency) => BoostTokens.IsItem(currency) ? BoostTokens.Free : currency;
}

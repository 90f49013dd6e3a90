namespace Marvoli.Game;

/// <summary>The shop's currency tab: a group of offers for each currency, and one for all boost tokens.</summary>
public sealed class ShopContentsCurrency : IShopContents
{
    private readonly Recycler<ShopComponentCurrency> cachedComponets;

    public ShopContentsCurrency(Theme theme) : base(theme) =>
        cachedComponets = new(Shelf, () => new ShopComponentCurrency(theme));

    /// <summary>The currency that is pointed at, for as long as the tab stays in view.</summary>
    public int Sufficient { get; private set; } = PopupShop.NoCurrency;

    public override void Init() => Fill();

    /// <summary>Fills the tab, points at a currency and scrolls to it.</summary>
    public void SetSufficientInit(int _Sufficent)
    {
        Sufficient = (Sys.Root.CurInGameType, (Config.CurrencyID)_Sufficent) switch
        {
            (InGameType.Event, Config.CurrencyID.Money) => (int)Config.CurrencyID.EventMoney,
            (InGameType.Event, Config.CurrencyID.Material) => (int)Config.CurrencyID.EventMaterial,
            _ => _Sufficent,
        };
        Fill();
        var groups = cachedComponets.Shown.ToList();
        if ((groups.Find(group => group.CurrencyType == Sufficient) ?? groups.FirstOrDefault()) is { } pointed)
            scroll.Reveal(pointed);
    }

    protected override void OnDisable() => Sufficient = PopupShop.NoCurrency;

    /// <summary>
    /// The first token row ends the list, and stands for all of them. Tokens are sold once there is a boost to spend them on.
    /// </summary>
    private static IEnumerable<int> Currencies()
    {
        List<int> currencies = [];
        foreach (var row in Tables.Get<ShopCurrency>().GetListByGameType().DistinctBy(row => row.currency_idx))
        {
            if (BoostTokens.IsItem(row.currency_idx))
            {
                if (ProjectUtility.ContentsOpenCheck(Config.ContentsOpenType.booster))
                    currencies.Add(row.currency_idx);
                break;
            }
            currencies.Add(row.currency_idx);
        }
        return Sys.Root.CurInGameType == InGameType.Main ? currencies.OrderDescending() : currencies;
    }

    private void Fill()
    {
        cachedComponets.HideAll();
        foreach (int currency in Currencies())
        {
            var group = cachedComponets.TakeFree();
            group.Active = group.Set(currency, Sufficient);
        }
    }
}

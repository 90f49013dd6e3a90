namespace Marvoli.Game;

/// <summary>Prices and sells the levels of one machine.</summary>
public abstract class UpgradeCounter(FacilityData record)
{
    public FacilityData Record { get; } = record;

    /// <summary>The counter of a facility of the current stage or of the event roulette. Nothing for any other index.</summary>
    public static UpgradeCounter? For(int facilityIdx)
    {
        if (Sys.Data.StageData.GetFacility(facilityIdx) is { } facility)
            return new FacilityCounter(facility);

        return facilityIdx == Config.RouletteIdx && Sys.Data.EventData.RouletteData is { } roulette
            ? new RouletteCounter(roulette)
            : null;
    }

    /// <summary>What a tap would buy from this level. Nothing at the top level.</summary>
    public abstract UpgradeQuote? Quote(int level, bool buyMax);

    /// <summary>Whether the machine runs by itself now and would stop doing so at this level.</summary>
    public abstract bool LosesAutomationAt(int level);

    /// <summary>Reads the price decrease again, after its buffs have changed.</summary>
    public virtual void RefreshDiscount()
    {
    }

    public bool CanBuy(UpgradeQuote quote) => quote.Level == Record.Level && Sys.Data.Money.Value >= quote.Price;

    /// <summary>Raises the level and then takes the money. A quote that is out of date or out of reach buys nothing.</summary>
    public bool Buy(UpgradeQuote quote)
    {
        if (!CanBuy(quote))
            return false;

        Raise(quote.TargetLevel);
        Sys.User.SetReward(Config.CurrencyID.Money, -quote.Price);
        return true;
    }

    protected virtual void Raise(int level) => Record.IncreaseLevel(level);
}

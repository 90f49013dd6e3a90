/*
 * Quotes upgrades by summing curve prices up to a limit and then applying a discount. That
 * discount is cached when the counter is built, so RefreshDiscount must run after a buff change or
 * Quote keeps using the old one.
 */
namespace Marvoli.Game;

/// <summary>Sells the levels of a machine of the line, at the curve's price less its managers' discount.</summary>
public sealed class FacilityCounter : UpgradeCounter
{
    private const int FullPrice = 1000;

    /// <summary>An event's automation rule goes by level, not by floor.</summary>
    private const int AnyFloor = -1;

    private readonly FacilityUpgrade curve = Tables.Get<FacilityUpgrade>();
    private int priceThousandths;

    public FacilityCounter(FacilityData record) : base(record) => RefreshDiscount();

    public override UpgradeQuote? Quote(int level, bool buyMax)
    {
        if (level >= FacilityUpgradeExtention.MaxLevel)
            return null;

        curve.GetLimitLevel(level, out int lastGrade, out int nextGrade);
        // At level 12 with grades at 10 and 20, buying the maximum stops at 20. Otherwise the
        // limit of 13 allows one level.
        int limit = buyMax ? nextGrade : level + 1;
        var sum = curve.GetMaxUpgradePrice(Record.FacilityIndex, level, Sys.Data.Money.Value, limit, out int target);
        return new UpgradeQuote(level, target, sum * priceThousandths / FullPrice, lastGrade, nextGrade);
    }

    public override bool LosesAutomationAt(int level) => !Sys.InMain && IsAutomaticAt(Record.Level) && !IsAutomaticAt(level);

    public override void RefreshDiscount()
    {
        float discount = Sys.Buffs.GetValueByBuffType(BuffSystem.BuffType.FacilityUpgradePriceDecrease, Record.FacilityIndex);
        // A decrease of 250 leaves 750, so 2000 costs 1500. The floor of 0 keeps larger decreases
        // from making the price negative.
        priceThousandths = Math.Max(FullPrice - (int)discount, 0);
    }

    private bool IsAutomaticAt(int level) => ProjectUtility.ForeseeIsAutoFacility(Record.FacilityIndex, AnyFloor, level, null);
}

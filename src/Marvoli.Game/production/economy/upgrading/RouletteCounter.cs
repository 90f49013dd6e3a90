namespace Marvoli.Game;

/// <summary>Sells the levels of an event's roulette machine, one at a time and without discount.</summary>
public sealed class RouletteCounter(RouletteData roulette) : UpgradeCounter(roulette.facilityData)
{
    public override UpgradeQuote? Quote(int level, bool buyMax)
    {
        var levels = Tables.Get<EventGacha>();
        return level < levels.GetMaxLevel() && levels.GetData(level) is { } row
            ? new UpgradeQuote(level, level + 1, row.upgrade_cost, level, level + 1)
            : null;
    }

    public override bool LosesAutomationAt(int level) => ProjectUtility.IsAutoRoulette() && !ProjectUtility.IsAutoRoulette(level);

    protected override void Raise(int level)
    {
        base.Raise(level);
        roulette.ResetRunCount();
    }
}

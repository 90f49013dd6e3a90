namespace Marvoli.Driver;

/// <summary>
/// Spends money on levels. It buys the upgrade that is cheapest for what it matters, and saves up when that one is out of
/// reach, or when a floor or a slot is the better buy.
/// </summary>
internal sealed class Upgrading(GameDriver game, Diary diary) : IChore
{
    // How much an upgrade matters, where 1 is the machine that adds most to a toy.
    private const double Idle = 0.1;
    private const double Needed = 1.5;
    private const double NewMachine = 6;

    /// <summary>Scrolling takes time, so the machine that was upgraded last keeps the player's favour for a few levels.</summary>
    private const double Loyalty = 2;

    private InGameFacilityBase? lastUpgraded;

    public bool TryDo()
    {
        var built = game.Stage.GetFacilities().FindAll(facility => facility.IsOpen);
        var offers = Building.Offers(game.Stage).ToList();
        var wanted = Wanted(offers);
        double topValue = built.SkipLast(1).Max(facility => (double)facility.ObjectValue);

        double Burden(InGameFacilityBase facility, UpgradeQuote quote)
        {
            double worth = facility is InGameFacilityEnd claw ? ClawWorth(claw) : (double)facility.ObjectValue / topValue;
            worth = Math.Max(worth, wanted.Contains(facility.FacilityIndex) ? Needed : Idle);
            bool favoured = facility == lastUpgraded && quote.Price <= Sys.Data.Money.Value;
            return (double)quote.Price / worth / (favoured ? Loyalty : 1);
        }

        var choices = built.Where(facility => facility.facilityUI?.Quote is not null)
            .Where(facility => wanted.Contains(facility.FacilityIndex) || !WouldOutgrowManagers(facility))
            .Select(facility => (Facility: facility, Burden: Burden(facility, facility.facilityUI!.Quote!.Value)))
            .ToList();
        if (choices.Count == 0)
            return false;

        var best = choices.MinBy(choice => choice.Burden);
        bool saving = offers.Exists(offer => offer.IsUnlocked && (double)offer.Price / NewMachine < best.Burden);
        return !saving && Buy(best.Facility);
    }

    private static bool WouldOutgrowManagers(InGameFacilityBase facility) =>
        UpgradeCounter.For(facility.FacilityIndex)!.LosesAutomationAt(facility.Level + 1);

    /// <summary>A claw that keeps up with the line earns nothing more by growing.</summary>
    private static double ClawWorth(InGameFacilityEnd claw) => Sys.Data.StoreMoney.Value > 2 * claw.ObjectValue ? Needed : Idle;

    /// <summary>The facilities whose level a quest or the next building step is waiting for.</summary>
    private HashSet<int> Wanted(List<BuildOffer> offers)
    {
        var wanted = offers.Where(offer => offer is FloorOffer && !offer.IsUnlocked)
            .Select(offer => offer.Condition.FacilityIndex).ToHashSet();
        foreach (var quest in game.SlottedQuests.Where(quest => !quest.IsComplete))
        {
            wanted.UnionWith(quest.Kind switch
            {
                QuestKind.FacilityLevel or QuestKind.FacilitySlots => [quest.Subject],
                QuestKind.TotalLevels => Sys.Data.StageData.FacilityState.Keys,
                QuestKind.OpenSlots => offers.Where(offer => !offer.IsUnlocked).Select(offer => offer.Condition.FacilityIndex),
                _ => [],
            });
        }
        return wanted;
    }

    private bool Buy(InGameFacilityBase facility)
    {
        if (facility.facilityUI is not { UpgradeBtn: { Interactable: true } button } || !game.TryTap(button))
            return false;

        lastUpgraded = facility;
        diary.NoteProgress();
        return true;
    }
}

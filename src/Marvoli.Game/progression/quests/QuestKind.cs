namespace Marvoli.Game;

/// <summary>What a quest measures. The numbers are the <c>quest_type</c> of the quest tables.</summary>
public enum QuestKind
{
    FacilityLevel = 1,
    TotalLevels,
    Spend,
    Earn,
    OpenPacks,
    TotalSeats,
    FacilitySeats,
    FacilitySlots,
    OpenSlots,
    ManagerLevelUps,
    ManagersAtLevel,
    CollectCards,
    AutomateFacility,
    RouletteRuns,
    AutomatedFacilities,
}

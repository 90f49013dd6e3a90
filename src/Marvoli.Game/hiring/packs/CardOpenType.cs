namespace Marvoli.Game;

/// <summary>How the cards of a pack are chosen.</summary>
public enum CardOpenType
{
    /// <summary>By weight, from all managers. Shop packs.</summary>
    AllFacility = 1,

    /// <summary>By weight, from the managers who are at home on this stage. Quest packs.</summary>
    UserFacility,

    /// <summary>Several cards of one manager.</summary>
    SelectCard,

    /// <summary>Cards that were drawn earlier. The result of an exchange.</summary>
    SelectCards,
}

namespace Marvoli.Game;

/// <summary>What a red dot draws attention to.</summary>
public enum NotificationCategory
{
    /// <summary>Per seat: a free manager fits it, or its manager can level up.</summary>
    FacilityManagerSlot,

    /// <summary>The next floor can be built now.</summary>
    FacilityAdd,

    /// <summary>The next floor has news that the player has not looked at.</summary>
    FacilityAddOnce,

    /// <summary>Per facility: its next slot has news that the player has not looked at.</summary>
    SlotAddOnce,

    ManagerLevelUp,

    /// <summary>No boost is running.</summary>
    Boost,

    ShopInCardPack,

    /// <summary>The free card pack is ready.</summary>
    HudBottomShopADCardPack,

    /// <summary>The player holds a ticket for a card pack.</summary>
    HudBottomShopCardkPack,

    ShopPackage,
    HudLeftVIP,
    ReviseHireCheck,
    ExchangeCheck,
    FeverCoin,
    ShowCase,
    HudLeftPass,

    /// <summary>As <see cref="FacilityManagerSlot"/>, for the seats of the event roulette.</summary>
    GachaManagerSlot,
}

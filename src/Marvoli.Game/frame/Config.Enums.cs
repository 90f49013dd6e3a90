namespace Marvoli.Game;

// The ids and kinds that the whole game shares. Tables and saves store their numbers, so none may change.
public sealed partial class Config
{
    /// <summary>The most slots a facility can have.</summary>
    public const int Slot_MAX = 3;

    public const int BoostBuffIdx = 20000;
    public const int StufferIdx = 1000;
    public const int RouletteIdx = 100000;
    public const string NoMoreCrosspromotionKey = "NoMoreCrossPromotion";

    /// <summary>Fever coins are held as this item, not as a currency.</summary>
    public const int FeverCoinItemIdx = 40001;

    public const int FirstStage = 1;

    /// <summary>Event stages are numbered above this.</summary>
    public const int EventStageBase = 10000;

    public const int StartFloor = 0;
    public const int ClawFloor = 99;

    public enum Language { en, ko, ja, es, ch }

    public enum RecordCountKeys { FacilityAuto, TabCoinBtn }

    public enum FacilityType { Enter = 1, Manufacture, Exit, Gacha }

    public enum RewardType { Currency = 1, Card, Manager, Item, StageClearDoll }

    public enum ManagerGrade { Noraml = 1, Rare, Unique }

    public enum ManagerType { Distribution = 1, Nocturnal, Driveability, EventGacha }

    public enum CurrencyID
    {
        Money = 1,
        Material = 2,
        Cash = 3,
        FeverCoin = 4,
        EventMoney = 101,
        EventMaterial = 102,
        EventFeverCoin = 104,
        GachaCoin = 105,
        StoreMoney = 9999,
    }

    public enum ItemType
    {
        ADTicket = 0,
        SilverTicket = 50001,
        GoldTicket = 50002,
        DeliveryTicket = 50003,
        nocturnalTicket = 50004,
        diurnalTicket = 50005,
        BoostToken = 60001,
        Mileage = 99999,
    }

    public enum CardType
    {
        ADPack = 100001,
        SilverPack = 100002,
        GoldPack = 100003,
        DeliveryPack = 100004,
        nocturnalPack = 100005,
        diurnalPack = 100006,
        EventADPack = 1100001,
        EventSilverPack = 1100002,
        EventGoldPack = 1100003,
        EventDeliveryPack = 1100004,
        EventNocturnalPack = 1100005,
        EventDiurnalPack = 1100006,
    }

    /// <summary>What can be unlocked. The names are the keys of the <see cref="ContentsOpen"/> table.</summary>
    public enum ContentsOpenType
    {
        manager_equip_slot2,
        manager_equip_slot3,
        event_open,
        card_inven,
        review,
        play_start,
        manager,
        booster,
        manager_upgrade,
        shop,
        fever,
        hire,
        exchange,
    }

    /// <summary>A reward as popups list it.</summary>
    public readonly record struct RewardItemData(int rewardType, int rewardIdx, BigInteger rewardValue);

    /// <summary>Whether an item pays for a card pack.</summary>
    public static bool IsTicket(int itemIdx) => itemIdx is >= 50000 and <= 59999;
}

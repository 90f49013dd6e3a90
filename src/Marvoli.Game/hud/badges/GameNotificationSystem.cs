using static Marvoli.Game.NotificationData;

namespace Marvoli.Game;

/// <summary>
/// The flags behind the red dots. Some follow the player data by a rule; the others are raised by a feature when something is new
/// and cleared when the player has looked. Nothing is saved: a new stage, mode or run starts afresh.
/// </summary>
public sealed partial class GameNotificationSystem
{
    private readonly Dictionary<NotificationCategory, List<NotificationData>> notifications = [];
    private readonly CompositeDisposable disposables = [];

    /// <summary>Whether a flag is raised and cleared, or follows a seat or the next floor.</summary>
    public enum NotificationType { Once, Passive }

    /// <summary>The bottom buttons whose badges wait for the button to unlock.</summary>
    public enum HudBottomNotiTuto { Card = 1, Shop = 3 }

    private static FacilityData? Roulette => Sys.InEvent ? Sys.Data.EventData.RouletteData?.facilityData : null;

    /// <summary>The categories whose flags are recomputed, never raised and cleared by a feature.</summary>
    public static bool IsPassive(NotificationCategory category) => category < NotificationCategory.FacilityAddOnce;

    /// <summary>The category that holds the flags of a facility's seats.</summary>
    public static NotificationCategory SeatCategory(int facilityIdx) =>
        facilityIdx == Config.RouletteIdx ? NotificationCategory.GachaManagerSlot : NotificationCategory.FacilityManagerSlot;

    /// <summary>Whether a button's content is still locked, which keeps its badges dark.</summary>
    public static bool IsLockCheck(HudBottomNotiTuto status) => !ProjectUtility.ContentsOpenCheck(
        status == HudBottomNotiTuto.Card ? Config.ContentsOpenType.card_inven : Config.ContentsOpenType.shop);

    /// <summary>Makes every flag anew for the current data set. Views made before this stay bound to the old flags.</summary>
    public void Create()
    {
        disposables.Clear();
        foreach (var category in Enum.GetValues<NotificationCategory>())
        {
            bool isPerFacility = category is NotificationCategory.FacilityManagerSlot or NotificationCategory.SlotAddOnce;
            notifications[category] = isPerFacility ? [] : [new NotificationData(category)];
        }

        foreach (var facility in Sys.Data.StageData.FacilityState.Values)
        {
            AddSeats(facility);
            Add(new NotificationData(NotificationCategory.SlotAddOnce, facility.FacilityIndex));
        }
        if (Roulette is { } roulette)
            AddSeats(roulette);

        UpdateNotification(NotificationCategory.FacilityAdd);
        UpdateNotification(NotificationCategory.HudLeftPass);
        WatchPlayer(Sys.Data);
    }

    public NotificationData? GetData(NotificationCategory category, int targetIdx = NoTarget, int targetSubIdx = NoTarget) =>
        notifications.GetValueOrDefault(category)
            ?.Find(entry => entry.targetIdx == targetIdx && entry.targetSubIdx == targetSubIdx);

    public void ChangeOnceNotification(NotificationCategory category, bool value, int targetIdx = NoTarget)
    {
        if (notifications.GetValueOrDefault(category)?.Find(entry => entry.targetIdx == targetIdx) is { } found)
            found.on.Value = value;
    }

    /// <summary>Evaluates a category by its rule. Categories without a rule stay as they are.</summary>
    public void UpdateNotification(NotificationCategory category)
    {
        if (!notifications.TryGetValue(category, out var entries))
            return;

        if (category == NotificationCategory.FacilityAdd)
            WatchNextFloor();
        else if (category is NotificationCategory.FacilityManagerSlot or NotificationCategory.GachaManagerSlot)
            entries.ForEach(seat => CheckNotificationForManager(seat.targetIdx, seat.targetSubIdx));
        else if (Evaluate(category) is { } value)
            ChangeOnceNotification(category, value);
    }

    /// <summary>Evaluates everything that depends on the managers' cards and levels.</summary>
    public void UpdateManagerNotifications()
    {
        UpdateNotification(NotificationCategory.GachaManagerSlot);
        UpdateNotification(NotificationCategory.FacilityManagerSlot);
        UpdateNotification(NotificationCategory.ManagerLevelUp);
    }

    /// <summary>Material pays for level-ups, so it can light or clear the badge of any manager.</summary>
    public void UpdateMaterial() => UpdateManagerNotifications();

    /// <summary>Shows a held ticket's pack on the shop button, unless the free pack is ready and takes the place.</summary>
    public void ChangeHudBottomCardpackNoti(NotificationCategory category, int cardidx, int itemidx)
    {
        if (Sys.UI.GetUI<HUDBottom>() is not { } bar)
            return;

        bool showsPack = Sys.Data.ShopData.ADRemainTimeProperty.Value > 0 && Sys.Data.FindItem(itemidx) is not null;
        if (showsPack)
            bar.SetNotiCardPack(cardidx);
        ChangeOnceNotification(category, showsPack && IsShopOpen);
    }

    /// <summary>Catches up on the badge of the collection button, when that button unlocks.</summary>
    public void BottomTutoCheckNotiCard() => UpdateNotification(NotificationCategory.ManagerLevelUp);

    /// <summary>Catches up on the badges of the shop button, when that button unlocks.</summary>
    public void BottomTutoCheckNotiShop()
    {
        UpdateNotification(NotificationCategory.HudBottomShopADCardPack);
        UpdateNotification(NotificationCategory.ShopPackage);
    }

    public void BottomTutoChecNotiBoost() => ChangeOnceNotification(NotificationCategory.Boost, !Sys.Boost.IsBoost.Value);

    public void BottomTutoCheckHire() => UpdateNotification(NotificationCategory.ReviseHireCheck);

    private void Add(NotificationData entry) => notifications[entry.category].Add(entry);

    private void AddSeats(FacilityData facility)
    {
        var category = SeatCategory(facility.FacilityIndex);
        for (int seat = 0; seat < FacilityData.SeatCount; seat++)
        {
            Add(new NotificationData(category, facility.FacilityIndex, seat + 1));
            Follow(category, facility.Seat(seat).Skip(1));
        }
    }

    private void WatchPlayer(IUserDataMode data)
    {
        Watch(data.Material, _ => UpdateMaterial());
        Watch(Observable.FromEvent(h => Sys.User.ManagerCardsChanged += h, h => Sys.User.ManagerCardsChanged -= h),
            _ => UpdateManagerNotifications());
        Watch(Observable.FromEvent<ShopCardpackData>(h => Sys.User.TicketsChanged += h, h => Sys.User.TicketsChanged -= h),
            pack => ChangeHudBottomCardpackNoti(NotificationCategory.HudBottomShopCardkPack, pack.random_card_idx,
                pack.price_idx));
        Watch(Sys.Boost.IsBoost, _ => BottomTutoChecNotiBoost());

        Follow(NotificationCategory.HudBottomShopADCardPack, data.ShopData.ADRemainTimeProperty.Skip(1));
        Follow(NotificationCategory.HudLeftVIP, data.ShopData.Adcountproperty.Skip(1));
        Follow(NotificationCategory.ExchangeCheck, data.ExchangeData.ExchangeManagerProperty);
        Follow(NotificationCategory.ExchangeCheck, data.ExchangeData.ExchangeAdProperty);

        if (data.FindItem(Config.FeverCoinItemIdx) is { } held)
            WatchFeverCoins(held);
        Watch(data.ItemData.ObserveAdd().Where(item => item.ItemID == Config.FeverCoinItemIdx), WatchFeverCoins);
    }

    private void WatchFeverCoins(ItemData coins) =>
        Watch(coins.CountProperty, count => ChangeOnceNotification(NotificationCategory.FeverCoin, count > 0));

    private void Follow<T>(NotificationCategory category, Observable<T> source) =>
        Watch(source, _ => UpdateNotification(category));

    private void Watch<T>(Observable<T> source, Action<T> onNext) => source.Subscribe(onNext).AddTo(disposables);
}

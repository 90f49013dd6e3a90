/*
 * Works out when the computed badge flags are lit. UpdateNotification leads here: seat flags go to
 * CheckNotificationForManager, the next floor to WatchNextFloor, and other categories to Evaluate,
 * whose answer it writes to the flag. The flags must already exist from Create, because a rule
 * whose flag is not found changes nothing.
 */
namespace Marvoli.Game;

// When each derived badge is lit.
public sealed partial class GameNotificationSystem
{
    private const int AdsBeforeVipBadge = 3;

    /// <summary>
    /// Kept apart from the player's subscriptions because it is emptied whenever the next floor is
    /// looked up, while those must go on until the next Create.
    /// </summary>
    private readonly CompositeDisposable nextFloorWatch = [];

    private static bool IsShopOpen => !IsLockCheck(HudBottomNotiTuto.Shop);

    /// <param name="seat">The seat's number, from 1.</param>
    public void CheckNotificationForManager(int facilityIdx, int seat)
    {
        // The roulette is not looked up in the stage's facilities, and it is null outside an
        // event, which ends the check.
        var facility = facilityIdx == Config.RouletteIdx ? Roulette : Sys.Data.StageData.GetFacility(facilityIdx);
        if (facility is null || GetData(SeatCategory(facilityIdx), facilityIdx, seat) is not { } badge)
            return;

        // Flags count seats from 1 but the facility counts from 0, so seat 1 reads index 0.
        int manager = facility.GetManagerIdx(seat - 1);
        badge.on.Value = manager == FacilityData.EmptySeat
            ? HasFreeManager(facilityIdx)
            : ProjectUtility.IsPossibleLevelupManager(manager);
    }

    /// <summary>
    /// Null means that the category has no rule here, and UpdateNotification then leaves its flag
    /// alone; returning false instead would put out flags that a feature has raised.
    /// </summary>
    private static bool? Evaluate(NotificationCategory category)
    {
        var data = Sys.Data;
        return category switch
        {
            NotificationCategory.ManagerLevelUp =>
                data.ManagerData.Any(manager => ProjectUtility.IsPossibleLevelupManager(manager.ManagerIdx)),
            NotificationCategory.HudBottomShopADCardPack => data.ShopData.ADRemainTimeProperty.Value < 0 && IsShopOpen,
            NotificationCategory.ShopPackage => data.ShopData.packageDatas.Exists(IsOnOffer) && IsShopOpen,
            NotificationCategory.HudLeftVIP =>
                data.ShopData.AdCount >= AdsBeforeVipBadge && !Sys.Shop.VIP && data.StageData.StageIdx > 1,
            NotificationCategory.ExchangeCheck =>
                HasResult(data.ExchangeData) && ProjectUtility.ContentsOpenCheck(Config.ContentsOpenType.exchange),
            NotificationCategory.HudLeftPass => Sys.InEvent && !Sys.Shop.isEnablePassReward,
            _ => null,
        };
    }

    private static bool IsOnOffer(PackageData package) =>
        package.BuyCount != PackageData.BoughtOut && package.RemainTimeProperty.Value > 0;

    /// <summary>
    /// The pattern needs a first entry other than 0, so an empty list gives no result.
    /// </summary>
    private static bool HasResult(ExchangeData exchange) =>
        exchange.exchangeIdxs is [not 0, ..] && exchange.ExchangeManagerProperty.Value < 1;

    private static bool HasFreeManager(int facilityIdx)
    {
        if (Tables.Get<FacilityBasic>().GetData(facilityIdx) is not { } facility)
            return false;

        return Sys.Data.ManagerData.Any(owned =>
            Roster.Row(owned.ManagerIdx) is { } manager
            && manager.manage_type == facility.manage_type
            && Roster.IsListed(manager)
            && !ProjectUtility.IsEquipManager(owned.ManagerIdx, -1)
            && !(facilityIdx == Config.RouletteIdx && ProjectUtility.IsEquipRouletteManager(owned.ManagerIdx)));
    }

    // The flag waits for the next change of level or money, so that entering a stage does not open the shortcut toast.
    private void WatchNextFloor()
    {
        // Without this, each call would leave the former floor's subscriptions running beside the
        // new ones.
        nextFloorWatch.Clear();
        if (FloorOffer.Next() is not { } floor)
        {
            ChangeOnceNotification(NotificationCategory.FacilityAdd, false);
            return;
        }

        floor.Condition.LevelProperty.Skip(1).Where(_ => floor.IsUnlocked)
            .Subscribe(_ => ChangeOnceNotification(NotificationCategory.FacilityAddOnce, true)).AddTo(nextFloorWatch);
        floor.Changed.Skip(1).Subscribe(_ => AnnounceIfAffordable(floor)).AddTo(nextFloorWatch);
    }

    private void AnnounceIfAffordable(FloorOffer floor)
    {
        // The flag is read before it is written below, so the announcement comes only on the step
        // from dark to affordable. Written first, it would already be true here and nothing would
        // be announced.
        if (floor.CanBuy && GetData(NotificationCategory.FacilityAdd) is { on.Value: false })
            floor.Announce();
        ChangeOnceNotification(NotificationCategory.FacilityAdd, floor.CanBuy);
    }
}

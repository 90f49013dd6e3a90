namespace Marvoli.Game;

// When each derived badge is lit.
public sealed partial class GameNotificationSystem
{
    private const int AdsBeforeVipBadge = 3;

    /// <summary>The <c>show_type</c> of a manager who works in the main game and in events.</summary>
    private const int ShownInEveryMode = 2;

    private readonly CompositeDisposable nextFloorWatch = [];

    private static bool IsShopOpen => !IsLockCheck(HudBottomNotiTuto.Shop);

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
            NotificationCategory.HudLeftPass => Sys.Root.CurInGameType == InGameType.Event && !Sys.Shop.isEnablePassReward,
            _ => null,
        };
    }

    private static bool IsOnOffer(PackageData package) =>
        package.BuyCount != PackageData.BoughtOut && package.RemainTimeProperty.Value > 0;

    private static bool HasResult(ExchangeData exchange) =>
        exchange.exchangeIdxs is [not 0, ..] && exchange.ExchangeManagerProperty.Value < 1;

    private static void CheckNotificationForManager(NotificationData seat)
    {
        var facility = seat.targetIdx == Config.RouletteIdx ? Roulette : Sys.Data.StageData.GetFacility(seat.targetIdx);
        if (facility is null)
            return;

        int manager = facility.GetManagerIdx(seat.targetSubIdx - 1);
        seat.on.Value = manager == FacilityData.EmptySeat
            ? HasFreeManager(seat.targetIdx)
            : ProjectUtility.IsPossibleLevelupManager(manager);
    }

    private static bool HasFreeManager(int facilityIdx)
    {
        if (Tables.Get<FacilityBasic>().GetData(facilityIdx) is not { } facility)
            return false;

        return Sys.Data.ManagerData.Any(owned =>
            Tables.Get<ManagerBasic>().GetData(owned.ManagerIdx) is { } manager
            && manager.manage_type == facility.manage_type
            && (manager.show_type == ShownInEveryMode || manager.show_type == (int)Sys.Root.CurInGameType)
            && !ProjectUtility.IsEquipManager(owned.ManagerIdx, -1)
            && !(facilityIdx == Config.RouletteIdx && ProjectUtility.IsEquipRouletteManager(owned.ManagerIdx)));
    }

    // The flag waits for the next change of level or money, so that entering a stage does not open the shortcut toast.
    private void WatchNextFloor()
    {
        nextFloorWatch.Clear();
        var stage = Sys.Data.StageData;
        if (stage.IsMaxFloor)
        {
            ChangeOnceNotification(NotificationCategory.FacilityAdd, false);
            return;
        }

        if (Tables.Get<FacilityStage>().GetData(stage.StageIdx, stage.NextOpenFloor) is not { } floor
            || stage.GetFacility(floor.build_condition_idx) is not { } condition
            || GetData(NotificationCategory.FacilityAdd) is not { } badge)
            return;

        var money = Sys.Data.Money;
        money.Skip(1).Subscribe(_ => Refresh()).AddTo(nextFloorWatch);
        condition.LevelProperty.Skip(1).Subscribe(level =>
        {
            if (level >= floor.build_condition_level)
                ChangeOnceNotification(NotificationCategory.FacilityAddOnce, true);
            Refresh();
        }).AddTo(nextFloorWatch);

        void Refresh()
        {
            bool canBuild = condition.Level >= floor.build_condition_level && money.Value >= floor.build_cost;
            if (canBuild && !badge.on.Value && !Sys.Tutorial.IsActive() && Sys.Root.CurInGameType != InGameType.Select)
                ProjectUtility.CloseActionNotiSequence(floor.facility_idx, -1);
            badge.on.Value = canBuild;
        }
    }
}

/*
 * Checks when the notification flags of Sys.Badges go on and off on a game started on stage 8. The
 * tests change player or stage data, mostly without asking for a refresh, and read the flag with
 * IsOn or the dot of a UI node. So they cover both halves of the path: from data to flag, and from
 * flag to dot.
 */
using static Marvoli.Game.NotificationCategory;

namespace Marvoli.Tests;

public sealed class BadgeTests : IDisposable
{
    private const int Stuffer = 1000, DyeBooth = 1001, Claw = 1008, StufferManager = 1002;

    private readonly GameDriver game = new GameDriver().StartOnStage(8);

    public void Dispose() => game.Dispose();

    [Fact]
    public void ASeatIsLitForAFreeManagerThatFitsAndThenForItsLevelUp()
    {
        Sys.User.SetReward(Config.RewardType.Manager, StufferManager, 50);
        Assert.Equal((true, true, false), (SeatIsOn(Stuffer), SeatIsOn(Claw), SeatIsOn(DyeBooth)));

        Sys.Data.StageData.GetFacility(Stuffer)!.EquipManager(0, StufferManager);
        // Seating the manager darkens the claw's seat as well, since no free manager is left. The
        // level-up flag stays off until the material below can pay for it.
        Assert.Equal((false, false, false), (SeatIsOn(Stuffer), SeatIsOn(Claw), IsOn(NotificationCategory.ManagerLevelUp)));

        Sys.User.SetReward(Config.CurrencyID.Material, 100000);
        Assert.Equal((true, true), (SeatIsOn(Stuffer), IsOn(NotificationCategory.ManagerLevelUp)));

        static bool SeatIsOn(int facility) => Sys.Badges.GetData(FacilityManagerSlot, facility, 1)!.on.Value;
    }

    [Fact]
    public void TheNextFloorIsAnnouncedWhenBothItsLevelAndItsPriceAreMet()
    {
        var floor = Tables.Get<FacilityStage>()[Sys.Data.StageData.StageIdx, 1];
        Sys.Data.StageData.GetFacility(floor.build_condition_idx)!.IncreaseLevel(floor.build_condition_level);
        // FacilityAddOnce asks for the level alone, FacilityAdd for the level and the price.
        Assert.Equal((true, false), (IsOn(FacilityAddOnce), IsOn(FacilityAdd)));

        Sys.User.SetReward(Config.CurrencyID.Money, floor.build_cost);
        Assert.True(IsOn(FacilityAdd));
        game.WaitFor<PopupToastShortCut>();

        // Creating the badges anew starts them dark, even though the level and the money are still
        // there.
        Sys.Badges.Create();
        Assert.Equal((false, false), (IsOn(FacilityAddOnce), IsOn(FacilityAdd)));
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1002, 30, false)]
    [InlineData(1002, 0, true)]
    public void TheExchangeIsLitOnlyWhileAResultWaits(int result, int secondsLeft, bool lit)
    {
        var exchange = Sys.Data.ExchangeData;
        exchange.Clear();
        exchange.exchangeIdxs[0] = result;
        // Going through 99 first makes the next assignment a change, even where secondsLeft equals
        // the value held before.
        exchange.ExchangeManagerProperty.Value = 99;
        exchange.ExchangeManagerProperty.Value = secondsLeft;

        Assert.Equal(lit, IsOn(ExchangeCheck));

        ExchangeSysytem.EmptyRecord();
        Assert.False(IsOn(ExchangeCheck));
    }

    [Fact]
    public void ShopBadgesStayDarkWhileTheShopIsLocked()
    {
        var cooldown = Sys.Data.ShopData.ADRemainTimeProperty;
        cooldown.Value = 5;
        // The badge lights once the remaining time has dropped below zero, so the value is moved
        // from 5 to -1.
        cooldown.Value = -1;
        Assert.True(IsOn(HudBottomShopADCardPack));

        // Without a row in ContentsOpen the shop counts as locked. Replacing the table doesn't
        // touch the flags, hence the explicit check on the next line.
        Tables.Get<ContentsOpen>().SetRows();
        Sys.Badges.BottomTutoCheckNotiShop();
        Assert.False(IsOn(HudBottomShopADCardPack));
    }

    [Fact]
    public void ASharedDotIsLitWhileAnyOfItsFlagsIs()
    {
        var dot = Sys.UI.UIRootT.Add(new GameNotificationMultiRegister(ShowCase, FeverCoin)).redDot;
        Sys.Badges.ChangeOnceNotification(ShowCase, true);
        Sys.User.SetReward(Config.RewardType.Item, Config.FeverCoinItemIdx, 1);
        // Turning off the flag that came on first must not darken the dot while the coin's flag is
        // still on.
        Sys.Badges.ChangeOnceNotification(ShowCase, false);
        Assert.True(dot.Active);

        Sys.User.SetReward(Config.RewardType.Item, Config.FeverCoinItemIdx, -1);
        Assert.False(dot.Active);
    }

    [Fact]
    public void ASlotButtonWearsTheDotOfItsOwnFacility()
    {
        var button = Sys.UI.UIRootT.Add(new InGameUpgradeUI());
        var dot = button.GetAll<RedDot>().Single().redDot;
        button.Set(DyeBooth);

        // The same category is raised for another facility first, to show that the button listens
        // to its own facility and not to the category.
        Sys.Badges.ChangeOnceNotification(SlotAddOnce, true, Claw);
        Assert.False(dot.Active);
        Sys.Badges.ChangeOnceNotification(SlotAddOnce, true, DyeBooth);
        Assert.True(dot.Active);
    }

    private static bool IsOn(NotificationCategory category) => Sys.Badges.GetData(category)!.on.Value;
}

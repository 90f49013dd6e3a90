/*
 * Follows packages from their assignment to the places that sell them: the shop tab, the icons on
 * the HUD, the popup and the roulette banner. Most tests call StartWithOffers, which puts known
 * rows into the package tables, assigns those that stage 7 opens and refreshes the HUD. They then
 * buy, assign again or move the clock with Skip. Both reward groups of these rows pay 100 gems, so
 * GemsHeld tells how many purchases went through.
 */
namespace Marvoli.Tests;

public sealed class PackageTests : ShopTest
{
    /// <summary>
    /// Has a limit_buy of -1: a purchase takes it off sale, but a later stage start brings it back.
    /// Twice, with a limit of 2, stays sold out after its second purchase.
    /// </summary>
    private const int Once = 3001;
    private const int Twice = 3002;
    private const int Loyal = 3003;
    private const int Later = 3004;
    private const int Always = 1001;
    private const int Hour = 3600;

    private static IEnumerable<int> Assigned => Sys.Data.ShopData.packageDatas.Select(offer => offer.PackageIdx);

    private List<int> Listed => [.. Game.All<ShopComponentPackage>().Select(card => card.packageIdx)];

    [Fact]
    public void AStageStartAssignsWhatHasOpenedAndRestartsWhatIsNotSoldOut()
    {
        StartWithOffers();
        // Twice comes first by its order of 0. Loyal still lacks two bought products, Later opens
        // at stage 8, and the permanent packages are not assigned.
        Assert.Equal([Twice, Once], Assigned);
        PackageData once = Packages.Find(Once)!, twice = Packages.Find(Twice)!;
        int firstGroup = once.PackagedRewardGroup;
        once.CountPurchase();
        twice.CountPurchase();
        // Two hours exceed the limit of one hour, so both offers run out.
        Skip(2 * Hour);
        Assert.False(once.IsLive || twice.IsLive);

        // Two products meet Loyal's open_value of 2, and the next stage opens Later.
        Sys.User.BuyInappIds.AddRange(["one", "two"]);
        Sys.Shop.AssignPackage(Stage + 1);
        Assert.Equal([Twice, Once, Loyal, Later], Assigned);
        // Once begins anew with no purchases and a full hour, while Twice keeps its one purchase
        // because one more is still to be had.
        Assert.Equal((0, Hour, 1, true), (once.BuyCount, once.RemainTimeProperty.Value, twice.BuyCount, twice.IsLive));
        // A restart also moves the offer on to the other of its two reward groups.
        Assert.NotEqual(firstGroup, once.PackagedRewardGroup);

        // The second purchase reaches the limit, so the following stage start does not revive the
        // offer.
        twice.CountPurchase();
        Sys.Shop.AssignPackage(Stage + 2);
        Assert.False(twice.IsLive);
    }

    [Fact]
    public void TheTabSellsOffersUntilTheyAreBoughtOrOverAndPermanentPackagesForEver()
    {
        var shop = StartWithOffers().OpenShop();
        Assert.Equal([Twice, Once, Always], Listed);
        // Always is bought twice to show that a purchase does not take it off the list.
        foreach (int idx in new[] { Once, Always, Always })
        {
            Game.Click(Game.All<ShopComponentPackage>().Single(card => card.packageIdx == idx).PurchaseBtn);
            Game.ConfirmPurchase();
        }
        Assert.Equal([Twice, Always], Listed);
        Assert.Equal(3 * 100, GemsHeld);

        // Twice still had a purchase left and goes because its hour is over.
        Skip(Hour);
        Assert.Equal([Always], Listed);
        Assert.Empty(Game.All<HudPackageComponent>());
        // Forces the tab to be built again, which must give the same list as the countdown left
        // behind.
        shop.ChangeTab(ShopTab.package, true);
        Assert.Equal([Always], Listed);
    }

    [Fact]
    public void AnOfferGreetsThePlayerAndItsPurchaseIsOnDiskWithAllItsRewards()
    {
        // Runs on the shipped tables, so the offer that greets the player is read from the popup.
        Start();
        Sys.Shop.AssignPackage(Stage);
        int idx = Game.Restart().WaitForView<PopupPackage>().package.packageIdx;
        // Noted before the purchase, as the group that the offer holds at this moment is the one
        // to be paid.
        var rewards = Tables.Get<PackageGroup>()[Packages.Find(idx)!.PackagedRewardGroup].Rewards;
        Game.Click(Game.WaitForView<PopupPackage>().package.PurchaseBtn);
        Assert.Null(Sys.UI.GetOpenUI<PopupPackage>());
        Game.ConfirmPurchase();
        Assert.DoesNotContain(Game.All<HudPackageComponent>(), icon => icon.packageidx == idx);

        // Kill instead of Close: what is found after the restart must have been saved by the
        // purchase itself.
        Game.Kill();
        Game.Start().Wait(2);
        Assert.NotEqual(0, Packages.Find(idx)!.BuyCount);
        Assert.All(rewards, reward => Assert.Equal(reward.rewardValue, Held(reward)));
    }

    [Fact]
    public void TheBarShowsTheFirstLiveOffersAndFillsAPlaceThatIsGiven()
    {
        // Offers 1 and 2 sort first but are over and never sold out for good, as the starters of earlier tiers are.
        StartWithOffers([.. Enumerable.Range(1, 7).Select(idx => Offer(idx, PackageOpenType.Stage, 1)
            with { limit_time = idx == 3 ? Hour / 2 : Hour })]);
        // Moving the start back two hours ends these two without touching the time left for the
        // others.
        foreach (int idx in new[] { 1, 2 })
            Packages.Find(idx)!.StartTime -= TimeSpan.FromHours(2);
        // Leaves the clock where it is and just gives the countdowns time to notice.
        Skip(0);
        Assert.Equal([3, 4, 5, 6], OnTheBar());

        // Offer 3 lasts 1800 seconds, so after 1801 it is over and offer 7 takes the free place.
        Skip(Hour / 2 + 1);
        Assert.Equal([4, 5, 6, 7], OnTheBar());

        Game.Click(Game.All<HudPackageComponent>().First().Shoppackage);
        Game.Click(Game.WaitForView<PopupPackage>().package.PurchaseBtn);
        Game.ConfirmPurchase();
        // No eighth offer is left to move up, so the bar shrinks to three.
        Assert.Equal([5, 6, 7], OnTheBar());

        List<int> OnTheBar() => [.. Game.All<HudPackageComponent>().Select(icon => icon.packageidx)];
    }

    [Fact]
    public void ThePopupClosesRatherThanShowAnOfferThatIsOver()
    {
        StartWithOffers().Click(Game.All<HudPackageComponent>().First().Shoppackage);
        var popup = Game.WaitForView<PopupPackage>();
        // The hour runs out while the popup is open, which must close it.
        Skip(Hour);
        Assert.False(popup.IsOpen);

        // Opening an offer that is already over must leave no popup behind, nor anything that
        // blocks the shop.
        PopupPackage.Open(Once);
        Game.Wait(1);
        Assert.False(popup.Active);
        Game.OpenShop();
    }

    [Fact]
    public void EventOffersThatOpenTogetherTakeTurnsAndComeOnlyOnce()
    {
        int[] levels = [3, 5, 9];
        // Each level serves as index, order and opening value of its offer, so the numbers shown
        // can be compared with the levels directly.
        StartWithOffers([.. levels.Select(level => Offer(level, PackageOpenType.MissionLevel, level))]);
        Sys.Shop.AssignPackageByEvent(5, PackageOpenType.MissionLevel);
        // Level 5 has opened offers 3 and 5 already, and 9 is still out of reach, so this call
        // must not queue anything twice.
        Sys.Shop.AssignPackageByEvent(6, PackageOpenType.MissionLevel);

        List<int> shown = [];
        while (Game.TryWaitUntil(() => Sys.UI.GetUI<PopupPackage>() is { Phase: UIPhase.Shown }, atMost: 2))
        {
            shown.Add(Sys.UI.GetUI<PopupPackage>()!.package.packageIdx);
            Game.Escape();
        }
        Assert.Equal([3, 5], shown);
    }

    [Fact]
    public void TheRouletteBannerOffersTheFirstLivePackage()
    {
        StartWithOffers(
            [.. Enumerable.Range(1, 4).Select(idx => Offer(idx, PackageOpenType.RouletteLevel, 1) with { limit_buy = 1 })]);
        Sys.Shop.AssignPackageByEvent(1, PackageOpenType.RouletteLevel);
        // Offer 1 has run out of time and offer 2 has used up its single purchase, which leaves 3
        // as the first live one.
        Packages.Find(1)!.RemainTimeProperty.Value = -1;
        Packages.Find(2)!.CountPurchase();
        var banner = Sys.UI.UIRootT.Add(new GachaPackageBanner());

        banner.Show(Config.RouletteIdx);
        Assert.Equal((true, 3), (banner.Active, banner.packageIdx));
        Packages.Find(3)!.CountPurchase();
        // The banner moves on by itself when its offer is sold; Show is not called again.
        Assert.Equal(4, banner.packageIdx);
        banner.Show(1000);
        Assert.False(banner.Active);
    }

    /// <summary>
    /// Gives the amount held in the unit of the reward. A manager counts one more than
    /// ManagerCount, so a reward of 3 is met by a count of 2. Whatever is neither item, manager nor
    /// Cash is looked up as Material.
    /// </summary>
    private static BigInteger Held(Config.RewardItemData reward) => (Config.RewardType)reward.rewardType switch
    {
        Config.RewardType.Item => Sys.Data.ItemCount(reward.rewardIdx),
        Config.RewardType.Manager => Sys.Data.FindManager(reward.rewardIdx)!.ManagerCount + 1,
        _ => reward.rewardIdx == (int)Config.CurrencyID.Cash ? GemsHeld : Sys.Data.Material.Value,
    };

    /// <summary>
    /// Gives a row that lasts an hour and sorts by its index; tests vary it with a with expression.
    /// </summary>
    private static ShopPackageData Offer(int idx, PackageOpenType openType, int openValue) => new()
    {
        idx = idx,
        name = "str_package_starter",
        order = idx,
        type = 1,
        open_type = (int)openType,
        open_value = openValue,
        limit_buy = -1,
        limit_time = Hour,
        reward_group = [1, 2],
        product_id = GemPack,
        stage = 1,
    };

    /// <summary>
    /// Start comes first, since it sets up the game whose tables are replaced here, and the rows
    /// must be in place before AssignPackage reads them. Without arguments the seven standard rows
    /// are used.
    /// </summary>
    private GameDriver StartWithOffers(params ShopPackageData[] rows)
    {
        Start();
        var gems =
            new PackageGroupData { reward_type = [1], reward_idx = [3], reward_value = [100], reward_icon = ["Shop_Gem_01"] };
        Tables.Get<PackageGroup>().SetRows(gems with { group = 1 }, gems with { group = 2 });
        Tables.Get<ShopPackage>().SetRows(rows.Length > 0 ? rows :
        [
            Offer(Once, PackageOpenType.Stage, Stage) with { order = 1 },
            Offer(Twice, PackageOpenType.Stage, 1) with { order = 0, limit_buy = 2 },
            Offer(Loyal, PackageOpenType.ProductsBought, 2),
            Offer(Later, PackageOpenType.Stage, Stage + 1),
            Offer(Always, 0, 0) with { type = 2 },
            Offer(3500, 0, 0) with { type = 2 },
            Offer(3600, PackageOpenType.Stage, 1) with { stage = Stage + 5 },
        ]);
        Sys.Shop.AssignPackage(Stage);
        Game.WaitFor<HUDLeft>().UpdatePackage();
        return Game;
    }
}

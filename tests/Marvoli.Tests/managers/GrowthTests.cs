/*
 * Plays through levelling, buying and listing managers, mostly by clicking the collection and info
 * popups. A level is settled only after its result popup has come up, so tests act in between:
 * they spend a card, minimise the window or press back, and then compare level, cards and
 * material. OpenCollection leads to OpenInfo, which ShowOneLevel uses to stop just before that
 * payment. Costs and worths come from the cast of ManagerTest, which the constructor sets up
 * through Start.
 */
namespace Marvoli.Tests;

public sealed class GrowthTests : ManagerTest
{
    public GrowthTests() => Start();

    [Fact]
    public void ALevelIsPaidOnceWhenItsResultClosesAndShownAtTheMachine()
    {
        // Cards and material cover two levels, so a double click that counted twice would show.
        var dyer = Own(Dyer, cards: LevelCards * 2);
        Sys.Data.Material.Value = LevelCost * 2;
        Record(DyeBooth).EquipManager(0, Dyer);

        Game.DoubleClick(OpenInfo(Dyer).UpgradeBtn);
        Game.WaitForView<PopupManagerLevelUp>();
        Assert.Equal((1, LevelCost * 2), (dyer.ManagerLv, Sys.Data.Material.Value));

        Game.Escape();
        // At level 2 the bonus is 1500 thousandths, so the dyer's x2 becomes x3.
        Game.WaitUntil(() => Game.Find<PopupProduction>()?.Value == "x3");
        Assert.Equal((2, LevelCards, LevelCost), (dyer.ManagerLv, dyer.ManagerCount, Sys.Data.Material.Value));
        // The effect of 3 times the home skill, 2.5 cut to 2, makes 6.
        Assert.Equal(6, Sys.Buffs.GetValueByFacilityIdx(DyeBooth));
        Assert.Equal(1, Sys.UI.GetOpenPopupCount());
    }

    [Fact]
    public void TheGainAtTheMachineLetsTapsThroughAndEndsAtTheFirstOneOnItsPicture()
    {
        ShowOneLevel(seated: true);
        Game.Escape();
        var gain = Game.WaitForView<PopupProduction>();
        var coin = Game.WaitFor<HUDBottom>().CoinBtn;
        var before = Sys.Data.Money.Value;

        Game.Click(coin);
        Assert.True(gain.IsOpen);
        // Until its value appears the gain has no picture to end, so the first tap must leave it
        // open.
        Game.WaitUntil(() => gain.Value != "");
        Game.Click(coin);

        Assert.False(gain.IsOpen);
        // Both taps reached the coin button, including the one that ended the gain.
        Assert.Equal(before + 2 * ProjectUtility.GetOneClickValue(), Sys.Data.Money.Value);
    }

    [Fact]
    public void ALevelWhoseCardsWereSpentBeforeItsResultClosedIsNeitherPaidNorGained()
    {
        var dyer = ShowOneLevel();
        // Leaves 2 of the 3 cards needed while the result is still showing.
        dyer.EarnManagerCard(-1);
        Game.Escape();

        Assert.Same(dyer, Roster.Owned(Dyer));
        Assert.Equal((1, LevelCards - 1, LevelCost), (dyer.ManagerLv, dyer.ManagerCount, Sys.Data.Material.Value));
        Assert.Equal(Localize.Get("str_toast_levelup_short"), Game.WaitForView<PopupToastmessage>().GetAll<Label>().Single().Text);
    }

    [Fact]
    public void ALevelWhoseResultIsUpWhenTheWindowIsMinimisedIsPaidAndGained()
    {
        var dyer = ShowOneLevel();
        // Minimising settles the level without the result being closed by hand.
        Game.Minimise(TimeSpan.FromSeconds(5));

        Assert.Equal((2, 0, 0), (dyer.ManagerLv, dyer.ManagerCount, Sys.Data.Material.Value));
        Assert.Null(Sys.UI.GetOpenUI<PopupManagerLevelUp>());
    }

    [Fact]
    public void LevellingAPlannedManagerAppliesThePlan()
    {
        var dyer = Own(Dyer, cards: LevelCards);
        Sys.Data.Material.Value = LevelCost;
        Game.OpenPlacement(DyeBooth);
        // Nothing clicks the apply button afterwards; levelling from the card's info has to write
        // the plan, which puts the dyer in Manager2.
        Game.PlanSeat(Dyer, 1);

        Game.Click(Game.SelectCard(Dyer).btnInfo);
        Game.LevelUpShownManager();
        Game.WaitOutManagerGain();

        Assert.Equal((2, Dyer), (dyer.ManagerLv, Record(DyeBooth).Manager2));
        Assert.Equal(0, Sys.UI.GetOpenPopupCount());
    }

    [Fact]
    public void SeatedAndBenchedManagersLevelUpFromThePlayField()
    {
        // The dyer needs one step to reach MaxLevel, where the upgrade button goes away.
        ManagerData seated = Own(Dyer, MaxLevel - 1, LevelCards), benched = Own(RareDyer, cards: LevelCards);
        Sys.Data.Material.Value = LevelCost * 2;
        Record(DyeBooth).EquipManager(0, Dyer);

        Game.LevelUpBenchedManager(DyeBooth, RareDyer);
        Game.LevelUpSeatedManager(DyeBooth, 0);

        Assert.Equal((MaxLevel, 2), (seated.ManagerLv, benched.ManagerLv));
        Assert.False(OpenInfo(Dyer).UpgradeBtn.Active);
    }

    [Theory]
    [InlineData(0, LevelCards, LevelCost)]
    [InlineData(-1, 1, 60)]
    public void GemsBuyExactlyTheShortfallAndARefusalLeavesItsOfferOpen(int spareGems, int cardsAfter, int materialAfter)
    {
        // Two missing cards at 5 gems and 40 missing material at 2 gems come to 90. With 89 gems
        // nothing is bought and both popups stay.
        const int Price = 2 * CardGems + 40 * 2;
        var dyer = Own(Dyer, cards: 1);
        Sys.Data.Material.Value = 60;
        Sys.User.Cash.Value = Price + spareGems;

        Game.Click(OpenInfo(Dyer).UpgradeBtn);
        Game.DoubleClick(Game.WaitForView<PopupInsufficientMaterial>().bit);
        Game.Wait(1);

        bool bought = spareGems >= 0;
        Assert.Equal((1, cardsAfter, materialAfter), (dyer.ManagerLv, dyer.ManagerCount, Sys.Data.Material.Value));
        Assert.Equal(bought ? 0 : Price - 1, Sys.User.Cash.Value);
        Assert.Equal(bought, Game.Find<PopupInsufficient>() is null);
        Assert.Equal(bought, Sys.UI.GetOpenUI<PopupInsufficientMaterial>() is null);
    }

    [Fact]
    public void AManagerWhoIsNotOwnedCanOnlyBeBought()
    {
        Own(Dyer);
        Sys.User.Cash.Value = BuyNowGems;
        // Shows an owned manager first, so the next info popup must replace that state and not
        // inherit it.
        OpenInfo(Dyer);
        Game.Escape();

        var info = OpenInfo(UniqueDyer);
        Assert.False(info.UpgradeBtn.Active);
        Game.Click(info.BuyBtn);
        Assert.Equal(UniqueDyer, Game.WaitForView<PopupNewManager>().Manager_idx);
        Game.Escape();

        // The purchase brings the manager with no spare cards.
        Assert.Equal((0, 0), (Sys.User.Cash.Value, Roster.Owned(UniqueDyer)?.ManagerCount));
        Assert.True(info.UpgradeBtn.Active && !info.BuyBtn.Active);
        Assert.Equal([UniqueDyer, Dyer], Game.Find<PopupManagerInventory>()!.ListedManagers.Take(2));
    }

    [Fact]
    public void TheCollectionListsTheOwnedFirstAndStartsAfreshEachTime()
    {
        Own(Dyer, 5);
        Own(UniqueDyer);
        var collection = OpenCollection();
        // The owned UniqueDyer leads at level 1 even before a Dyer of level 5, and EventOnly is
        // not listed.
        int[] all = [UniqueDyer, Dyer, Haggler, Croupier, RareDyer, HomeTailor, RareCroupier];
        Assert.Equal(all, collection.ListedManagers);

        Game.Click(collection.Tabs.Toggles[(int)Config.ManagerType.Nocturnal]);
        Game.Click(collection.dropdown);
        string byLevel = ManagerOrder.Names.ElementAt(ManagerOrder.HighestLevel);
        Game.Click(Game.All<Label>().Single(label => label.Text == byLevel).Parent!);
        Assert.Equal([Dyer, UniqueDyer, RareDyer, HomeTailor], collection.ListedManagers);

        Game.Escape();
        // A reopened collection is back on all types and the first order.
        Assert.Equal(all, OpenCollection().ListedManagers);
    }

    [Fact]
    public void ABuyOnAShortTabLeadsTheListAndLeavesItAtItsStart()
    {
        Sys.User.Cash.Value = BuyNowGems;
        var collection = OpenCollection();
        Game.Click(collection.Tabs.Toggles[(int)Config.ManagerType.Nocturnal]);
        Game.Click(Game.ScrollToCell(collection.scrollRect, cell => cell.managerIdx == HomeTailor));
        Game.Click(Game.WaitForView<PopupManagerUpgrade>().BuyBtn);
        Game.WaitForView<PopupNewManager>();
        Game.Escape();
        // One press closes the new manager's popup, the other the info popup.
        Game.Escape();

        Assert.Equal(0, collection.scrollRect.Progress);
        Assert.Equal([HomeTailor, Dyer, RareDyer, UniqueDyer], collection.ListedManagers);
    }

    /// <summary>
    /// No need means a full bar, 7 of 3 is capped at 1, and 1 of 4 gives 0.25.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1f)]
    [InlineData(7, 3, 1f)]
    [InlineData(1, 4, 0.25f)]
    public void ASpareCardBarNeverLeavesItsTrack(int cards, int need, float fill)
    {
        var bar = new SpareCardBar(200, 40);
        bar.Show(cards, need);
        Assert.Equal(fill, bar.Value);
    }

    private PopupManagerInventory OpenCollection()
    {
        // The button is clicked only when the collection is closed, so OpenInfo can be called
        // again while it is open.
        if (Sys.UI.GetOpenUI<PopupManagerInventory>() is null)
            Game.Click(Game.WaitFor<HUDBottom>().InvenBtn.btn);
        return Game.WaitForView<PopupManagerInventory>();
    }

    /// <summary>A dyer who can pay for one level, and its result on the screen.</summary>
    private ManagerData ShowOneLevel(bool seated = false)
    {
        var dyer = Own(Dyer, cards: LevelCards);
        Sys.Data.Material.Value = LevelCost;
        if (seated)
            Record(DyeBooth).EquipManager(0, Dyer);
        Game.Click(OpenInfo(Dyer).UpgradeBtn);
        Game.WaitForView<PopupManagerLevelUp>();
        return dyer;
    }

    private PopupManagerUpgrade OpenInfo(int manager)
    {
        Game.Click(Game.ScrollToCell(OpenCollection().scrollRect, cell => cell.managerIdx == manager));
        return Game.WaitForView<PopupManagerUpgrade>();
    }
}

/*
 * Covers both ways to hire: buying candidates from the rows of the hiring popup, and sending a
 * seat to search among chosen managers. StartHiring fixes the prices, times and odds, so the sums
 * of gems and material can be checked exactly. The popups are driven through Game, while Record
 * shows what the hiring data holds behind them. The seat tests also need OpenSeats, then Search,
 * before they can look at a result.
 */
namespace Marvoli.Tests;

public sealed class HireTests : HiringTest
{
    private const int Period = 600, SearchTime = 300;

    private static ReviseHireCardData Record => Sys.Data.ReviseHierCardDatas;

    /// <summary>
    /// Grade 2 is paid for in material and grade 3 in gems. The money covers exactly two hires, so
    /// the third click has to end in the popup for insufficient funds.
    /// </summary>
    [Theory]
    [InlineData(2, 2 * HirePrice, 0)]
    [InlineData(3, 0, 2 * HirePrice)]
    public void ACandidateIsPaidForInTheirCurrencyAndLeavesTheSlot(int grade, int material, int gems)
    {
        StartHiring(gems, material, grade);
        var slots = Game.OpenHiring().ReviseComponents[0].ReviseSelectHires;
        Assert.All(slots, slot => Assert.Equal(grade, slot.Candidate!.manage_grade));
        // Croupier has grade 2 as well, but belongs to the roulette and must not be offered.
        Assert.DoesNotContain(Croupier, Record.hireIdx1);

        Game.Hire(slots[0]);
        Game.Hire(slots[1]);
        Game.Click(slots[2].BuyCard_btn);
        Game.Dismiss<PopupInsufficient>();

        Assert.Equal((2, 0, 0), (CardsHeld, Cash, Material));
        Assert.Equal([true, true, false], slots.Select(slot => slot.BuyCheckObj.Active));
        Assert.Equal(3, Sent("m_hire_manager").Count());
    }

    [Fact]
    public void AGradeWithoutManagersFallsBackOnTheOthers()
    {
        StartHiring(grade: 3);
        Tables.Get<ManagerBasic>().SetRows(Roster.Row(Common)!, Roster.Row(Croupier)!);
        Game.OpenHiring();
        // No manager of grade 3 is left, so grade 1 steps in. One manager may fill all three
        // slots, and Croupier stays excluded even here.
        Assert.Equal([Common, Common, Common], Record.hireIdx1);
    }

    [Fact]
    public void RowsAreBoughtOnceAndInOrder()
    {
        StartHiring(gems: 100);
        var rows = Game.OpenHiring().ReviseComponents;
        // The third row cannot be bought before the second.
        Assert.False(rows[2].UnLock_btn.Active);

        // The double click must pay 40 only once. The 60 gems left are short of the 70 for the
        // third row, which stays locked and without candidates.
        Game.DoubleClick(rows[1].UnLock_btn);
        Game.Click(rows[2].UnLock_btn);
        Game.Dismiss<PopupInsufficient>();

        Assert.Equal((60, false, true), (Cash, rows[1].UnLock_obj.Active, rows[2].UnLock_obj.Active));
        Assert.DoesNotContain(0, Record.hireIdx2);
        Assert.Equal([0, 0, 0], Record.hireIdx3);
        Assert.Equal(["10 40"], Sent("m_use_gem", "idx", "amount"));
    }

    [Fact]
    public void FreeRedrawsComeFirstThenDearerOnesUntilThePeriodEnds()
    {
        StartHiring(gems: 100);
        var popup = Game.OpenHiring();
        var started = Record.InitHireCreateTime;
        Game.Click(popup.AdInitManager_btn);
        Game.SkipAd();
        // A skipped ad uses up none of the free redraws.
        Assert.Equal(3, Record.AdCount);

        for (int i = 0; i < 3; i++)
        {
            Game.Click(popup.AdInitManager_btn);
            Game.WatchAd();
        }

        Game.Click(popup.CashInitManager_btn);
        // Marks a slot as bought to show that a redraw fills it again.
        Record.hireIdx1[0] = ReviseHireCardData.Bought;
        Game.Click(popup.CashInitManager_btn);
        // Each redraw in a period costs 5 gems more: 5 and 10 are paid, leaving 85, and the button
        // asks 15. Paying does not restart the period, so its start time is unchanged.
        Assert.Equal((85, "15", started), (Cash, popup.CashInitManager_btn.Label.Text, Record.InitHireCreateTime));
        Assert.DoesNotContain(ReviseHireCardData.Bought, Record.hireIdx1);
        // The event carries the number of free redraws before each one is spent; the skipped ad
        // sent nothing.
        Assert.Equal(["3", "2", "1"], Sent("m_hire_reset_ads", "count"));

        Game.Dismiss<PopupReviseHire>();
        Record.hireIdx1[0] = ReviseHireCardData.Bought;
        // The popup is closed, so the new period must renew the candidates and counts without it.
        // The locked second row stays empty.
        Pass(Period + 1);
        Assert.Equal((2, 1), (Record.AdCount, Record.GemBuyCount));
        Assert.DoesNotContain(ReviseHireCardData.Bought, Record.hireIdx1);
        Assert.Equal([0, 0, 0], Record.hireIdx2);

        Sys.Shop.VIP = true;
        Game.Click(Game.OpenHiring().VipInitManager_btn);
        // A VIP redraws without an ad, but this still uses one of the period's two.
        Assert.Equal("1/2", popup.VipInitManager_btn.Label.Text);
    }

    [Fact]
    public void ADoubleClickOnTheLastFreeRedrawSpendsNoGems()
    {
        StartHiring(gems: 100);
        (Sys.Shop.VIP, Record.AdCount) = (true, 1);
        var popup = Game.OpenHiring();

        // The first click takes the last free redraw, and the second must not go on to buy one
        // with gems. The same gap on the gem button pays 5 only once.
        Game.DoubleClick(popup.VipInitManager_btn, gap: 0.15);
        Assert.Equal((100, 0), (Cash, Record.AdCount));
        Game.DoubleClick(popup.CashInitManager_btn, gap: 0.15);
        Assert.Equal(95, Cash);
    }

    [Fact]
    public void CandidatesAndRowsOutlastARestart()
    {
        Start(gems: 10000, material: 10000, shippedCast: true);
        var rows = Game.OpenHiring().ReviseComponents;
        Game.Click(rows[1].UnLock_btn);
        Game.Hire(rows[1].ReviseSelectHires[2]);
        // Copied before the restart, with the slot just bought included, so that the whole layout
        // is compared.
        int[] candidates = [.. Record.Rows.SelectMany(row => row)];

        Game.Restart().DeclineOffers().OpenHiring();

        Assert.Equal(candidates, Record.Rows.SelectMany(row => row));
        Assert.Equal((false, 1), (Record.IsSlotLock2, CardsHeld));
    }

    [Fact]
    public void ASeatSearchesAmongThePickedManagersAndAnAdDoublesWhatItFinds()
    {
        // Enough for two cards, because the ad doubles the find and each card has to be paid for.
        StartHiring(material: 2 * HireCardResult.PricePerCard);
        var seat = OpenSeats()[0];
        Search(seat);
        Assert.Equal(SelectHire.HireStatus.HIREING, seat.CurrentStatus);
        int found = seat.Seat.cardIdx;
        // Stranger's facility is not on this stage, yet a search may find that manager.
        Assert.Contains(found, new[] { Common, Stranger });

        Pass(SearchTime);
        Game.Click(seat.ItemCard.Ad_btn);
        Game.SkipAd();
        Assert.Equal(1, seat.ItemCard.RewardCnt);
        Game.Click(seat.ItemCard.Ad_btn);
        Game.WatchAd();
        Game.Click(seat.ItemCard.Hire_btn);
        Game.GreetNewManager();

        // A ManagerCount of 1 means two cards: the manager and one spare. Both were paid for, and
        // the seat is free again.
        Assert.Equal((1, 0, SelectHire.HireStatus.NONE), (Roster.Owned(found)!.ManagerCount, Material, seat.CurrentStatus));
        Assert.Equal(["0 1"], Sent("m_hire_manager", "hire", "ads"));
    }

    [Fact]
    public void GemsOpenASeatAndCutItsSearchShort()
    {
        // Exactly 40 gems for the seat and 7 for finishing the search at once. Giving up the find
        // then returns nothing and leaves no card.
        StartHiring(gems: 47);
        var seat = OpenSeats()[1];
        Game.Click(seat.UnLock_btn);
        Search(seat);
        Game.Click(seat.QuickHire_btn);
        Game.Click(seat.ItemCard.GiveupManager_btn);

        Assert.Equal((0, 0, SelectHire.HireStatus.NONE), (Cash, CardsHeld, seat.CurrentStatus));
    }

    /// <summary>Hiring that draws only one grade.</summary>
    private void StartHiring(int gems = 0, int material = 0, int grade = 1)
    {
        const int Nearly = 1_000_000;
        Start(gems, material);
        // Two of the three grades get a chance of 0, which leaves only the wanted one to be drawn.
        RulesBench.SetConstants(
            ("hire_manager_normal", grade == 1 ? Nearly : 0), ("hire_manager_rare", grade == 2 ? Nearly : 0),
            ("hire_manager_unique", grade == 3 ? Nearly : 0), ("hire_addslot_gem1", 40), ("hire_addslot_gem2", 70),
            ("hire_cooltime", Period), ("hire_reset_btn_ads", 2), ("hire_reset_btn_gem", 5),
            ("hire_time", SearchTime), ("hire_select_count", 2), ("hire_quick_gem", 7));
        // These run after the constants are set, so that they start from the test's values.
        Sys.Hiring.Init();
        Sys.Shop.Init();
        Sys.Root.HireSystem.Init();
    }

    private IReadOnlyList<SelectHire> OpenSeats()
    {
        // Seats is static and may still hold those of an earlier setup, so it is emptied before
        // being built again.
        HireSystem.Seats.Clear();
        Sys.Root.HireSystem.HireDataInit();
        return Game.Open<PopupHire>(popup => popup.Init()).SelectHires;
    }

    /// <summary>Taps three managers, of whom the picker takes the first two.</summary>
    private void Search(SelectHire seat)
    {
        Game.Click(seat.FindHirebtn);
        var picker = Game.WaitForView<PopupHireinventory>();
        Game.Click(picker.GetTutorialManagerSlot(0)!);
        // One manager is too few, as hire_select_count is 2. With two chosen, the third slot's box
        // is locked.
        Assert.False(picker.Complete_btn.Interactable);
        Game.Click(picker.GetTutorialManagerSlot(1)!);
        Assert.False(picker.scrollRect.SlotList[2].CheckBox_btn.Interactable);
        Game.Click(picker.Complete_btn);
    }
}

/*
 * Checks the rules behind managers by calling them directly instead of clicking: effect values,
 * level costs, automation, best placement, announced gains and prices. Start gives a fresh game
 * and the fixed cast, then a test seats managers or replaces table rows and compares the answer.
 * Judging automation also updates the machine's AutoProperty, so several tests look at both the
 * result and the flag. EnterEvent moves the game into event mode, where the roulette takes part.
 */
namespace Marvoli.Tests;

public sealed class ManagerRuleTests : ManagerTest
{
    public ManagerRuleTests() => Start();

    /// <summary>
    /// Dyers multiply by their bonus and are cut to whole numbers, so MaxLevel gives 2 x 6.5 = 13,
    /// also when asked for the next level. Hagglers and croupiers add theirs uncut: 0.1 + 0.05 and
    /// 2 + 0.1. An unknown manager counts as 1.
    /// </summary>
    [Theory]
    [InlineData(RareDyer, 0, false, -1, 3)] // not owned counts as level 1
    [InlineData(RareDyer, 1, true, -1, 4)] // 4.5 is cut
    [InlineData(RareDyer, 2, false, DyeBooth, 8)] // and so is the skill's 2.5
    [InlineData(RareDyer, 2, false, Tailor, 4)]
    [InlineData(Dyer, MaxLevel, true, -1, 13)]
    [InlineData(Haggler, 2, false, Stuffer, 0.15f)]
    [InlineData(Croupier, 3, false, Config.RouletteIdx, 2.1f)]
    [InlineData(999, 0, false, -1, 1)]
    public void AManagersEffectFollowsLevelAndHome(int manager, int level, bool next, int facility, float expected)
    {
        if (level > 0)
            Own(manager, level);

        Assert.Equal(expected, ProjectUtility.GetManagerBuffValue(manager, next, facility));
    }

    [Theory]
    [InlineData(1, LevelCards, LevelCost, true)]
    [InlineData(1, LevelCards - 1, LevelCost, false)]
    [InlineData(1, LevelCards, LevelCost - 1, false)]
    [InlineData(MaxLevel, LevelCards, LevelCost, false)]
    public void ALevelTakesCardsAndMaterial(int level, int cards, int material, bool expected)
    {
        Own(Dyer, level, cards);
        Sys.Data.Material.Value = material;

        Assert.Equal(expected, ProjectUtility.IsPossibleLevelupManager(Dyer));
    }

    /// <summary>
    /// A condition takes its count of managers at or above its level, and those are gone for the
    /// next. Level 0 is no condition, so a list of only those does not automate, while level 1 with
    /// count 0 is met by an empty machine.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 5 }, new[] { 2, 1 }, new[] { 12, 11, 6 }, true)]
    [InlineData(new[] { 10, 5 }, new[] { 2, 1 }, new[] { 12, 11, 3 }, false)]
    [InlineData(new[] { 5, 10 }, new[] { 1, 1 }, new[] { 12, 6 }, false)] // the first condition uses up the stronger manager
    [InlineData(new[] { 0, 2 }, new[] { 3, 1 }, new[] { 2 }, true)]
    [InlineData(new[] { 0 }, new[] { 0 }, new[] { 12 }, false)]
    [InlineData(new[] { 1 }, new[] { 0 }, new int[0], true)]
    public void AutomationServesItsConditionsInOrder(int[] levels, int[] counts, int[] seated, bool expected)
    {
        Demand(levels, counts);
        foreach (var (seat, level) in seated.Index())
            Record(DyeBooth).EquipManager(seat, Own(Dyer + seat, level).ManagerIdx);

        Assert.Equal(expected, ProjectUtility.IsAutoFacility(DyeBooth, 1));
        Assert.Equal(expected, Record(DyeBooth).AutoProperty.Value);
    }

    [Fact]
    public void AutomationIsLoggedOnceAndItsFlagOutlastsAFever()
    {
        Demand([1], [1]);
        Record(DyeBooth).EquipManager(0, Own(Dyer).ManagerIdx);
        ProjectUtility.IsAutoFacility(DyeBooth, 1);
        ProjectUtility.IsAutoFacility(DyeBooth, 1);
        Assert.Single(Game.Platform.Events, logged => logged.Name == "m_automation_facility");

        Sys.Fever.FeverTime.Value = true;
        ProjectUtility.UnEquipManager(Dyer);
        // During a fever the answer turns false but the flag keeps its last value until the
        // machine is judged afterwards.
        Assert.False(ProjectUtility.IsAutoFacility(DyeBooth, 1));
        Assert.True(Record(DyeBooth).AutoProperty.Value);

        Sys.Fever.FeverTime.Value = false;
        ProjectUtility.IsAutoFacility(DyeBooth, 1);
        Assert.False(Record(DyeBooth).AutoProperty.Value);
    }

    [Fact]
    public void AnEventRowCoversTheLevelsBelowItAndTheLastRowTheTop()
    {
        EnterEvent();
        int top = FacilityUpgradeExtention.MaxLevel;
        Tables.Get<EventAuto>().SetRows(
            new EventAutoData { level = 10, auto_manager_lv = [1], auto_manager_count = [1] },
            new EventAutoData { level = top, auto_manager_lv = [7], auto_manager_count = [1] });

        // The row for 10 serves level 9 but not level 10, which already falls to the top row. The
        // empty team still yields the condition to read.
        int[] demanded = [.. new[] { 9, 10, top }.Select(level => Automation.Judge(DyeBooth, 1, level, []).Single().Level)];

        Assert.Equal([1, 7, 7], demanded);
    }

    [Fact]
    public void AskingAboutTheRoulettesNextLevelLeavesItsFlagAlone()
    {
        var roulette = EnterEvent();
        Tables.Get<EventGacha>().SetRows(
            new EventGachaData { level = 1, auto_manager_lv = [1], auto_manager_count = [1] },
            new EventGachaData { level = 2, auto_manager_lv = [5], auto_manager_count = [1] });
        roulette.EquipManager(2, Own(Croupier).ManagerIdx);

        // One level 1 croupier misses the level 5 asked of roulette level 2, while the flag keeps
        // the answer for the present level.
        Assert.False(ProjectUtility.IsAutoRoulette(2));
        Assert.True(roulette.AutoProperty.Value);
    }

    [Theory]
    [InlineData(RareCroupier, Croupier, Nobody)]
    [InlineData(RareCroupier, Nobody, Croupier)]
    public void ManagersWhoChangeSeatsOnTheRouletteKeepTheirMultipliers(int first, int second, int third)
    {
        var roulette = EnterEvent();
        roulette.SeatAll([Own(Croupier).ManagerIdx, Own(RareCroupier).ManagerIdx, Nobody]);

        roulette.SeatAll([first, second, third]);

        // Croupiers of x2 and x3 make 6 in any seats; one lost in the move would leave 2 or 3.
        Assert.Equal(6, Sys.Buffs.GetValueByRoulette());
    }

    [Theory]
    [InlineData(new[] { 1 }, 3, new[] { UniqueDyer, RareDyer, Dyer })] // home comes before strength
    [InlineData(new[] { 1, 4 }, 2, new[] { Dyer, UniqueDyer, Nobody })]
    [InlineData(new[] { 6 }, 1, new[] { HomeTailor, Nobody, Nobody })]
    [InlineData(new[] { 9 }, 1, new[] { UniqueDyer, Nobody, Nobody })] // nobody reaches the level
    public void BestPlacementMeetsTheLevelsFirst(int[] levels, int openSeats, int[] expected)
    {
        Demand(levels, [.. levels.Select(_ => 1)]);
        Own(Dyer, 4);
        Own(RareDyer, 3);
        Own(UniqueDyer, 3);
        Own(HomeTailor, 6);
        // EventOnly and Haggler are at level 12 yet not chosen, even when level 9 is demanded.
        Own(EventOnly, MaxLevel);
        Own(Haggler, MaxLevel);

        Assert.Equal(expected, BestPlacement.Choose(DyeBooth, 1, openSeats));
    }

    [Fact]
    public void BestPlacementLeavesOtherMachinesTheirManagers()
    {
        Record(Tailor).EquipManager(0, Own(UniqueDyer).ManagerIdx);
        // Those already in this booth may be chosen again, here moving from seat 2 to seat 0.
        Record(DyeBooth).EquipManager(2, Own(Dyer).ManagerIdx);

        Assert.Equal([Dyer, Nobody, Nobody], BestPlacement.Choose(DyeBooth, 1, 3));
    }

    [Theory]
    [InlineData(new[] { RareDyer, Dyer, Nobody }, -1, "")]
    [InlineData(new[] { Dyer, Nobody, Nobody }, -1, "")]
    [InlineData(new[] { Dyer, RareDyer, Nobody }, Dyer, "x9")]
    [InlineData(new[] { Dyer, RareDyer, UniqueDyer }, -1, "x30 x15.63 x3")] // effects, skills, synergy
    public void OnlyGainsAreAnnounced(int[] seats, int levelling, string expected)
    {
        // Nobody is owned here, so they count as level 1. The values are totals of the new team:
        // levelling the dyer gives 3 x 3 = 9, and three dyers give 2 x 3 x 5 = 30 and 2.5 cubed,
        // rounded to 15.63.
        Record(DyeBooth).SeatAll([Dyer, RareDyer, Nobody]);

        Assert.Equal(expected, string.Join(' ', new TeamGain(DyeBooth, seats, levelling).Values));
    }

    /// <summary>
    /// In 32 bits the price would wrap round to 3, which is why it has to be a long.
    /// </summary>
    [Fact]
    public void AHugeShortfallIsNotCheap() =>
        Assert.Equal(2L * int.MaxValue + CardGems, ManagerPurchase.ShortfallPrice(Dyer, 1, int.MaxValue));

    [Fact]
    public void ARecycledCardDropsTheMileageLook()
    {
        ItemCard fresh = new(), recycled = new();
        recycled.SetData((int)Config.ItemType.Mileage);

        fresh.SetData(Dyer);
        recycled.SetData(Dyer);

        static object Look(ItemCard card) =>
            (card.Bg.Sprite, card.Bg.Color, card.Icon.Size, card.Icon.Position, card.ImageBg.Active);
        Assert.Equal(Look(fresh), Look(recycled));
    }

    private static FacilityData EnterEvent()
    {
        var roulette = new FacilityData(Config.RouletteIdx, opend: true);
        Sys.User.eventData.EventData.RouletteData = new RouletteData(roulette, 0, 0);
        Sys.User.eventData.StageData.Seed(Config.EventStageBase + 1);
        Sys.Root.ChangeIngameType(InGameType.Event, changeData: true);
        // Comes after the switch to event mode, so that the buffs are built from the event's data.
        Sys.Buffs.Create();
        return roulette;
    }
}

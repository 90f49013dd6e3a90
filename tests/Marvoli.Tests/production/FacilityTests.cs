/*
 * Checks the rules of single machines on a stage line: how buffs multiply their value, which
 * levels earn material, when slots open, and how seated managers bring synergy. The tests change
 * the records in Sys.Data.StageData directly, then let game time pass and look at what the
 * machines, the camera and the buffs made of it. Slots of the start machine open by level, while
 * those of a middle floor have to be bought.
 */
namespace Marvoli.Tests;

public sealed class FacilityTests : IDisposable
{
    private const int Stage = 8;
    private const int Stuffer = 1000;
    private const int Booth = 1001;

    private readonly GameDriver game = new GameDriver().StartOnStage(Stage);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0.9f, 0)]
    [InlineData(1.9f, 1)]
    [InlineData(2.5f, 2)]
    [InlineData(1099511627776f, 1099511627776)]
    public void MultipliersCountInWholeNumbersOfAnySize(float multiplier, long factor)
    {
        // The multiplier is cut to a whole number before it is applied: 0.9 gives 0, 1.9 gives 1
        // and 2.5 gives 2. The last case is 2 to the power of 40, which a float holds exactly and
        // a 32-bit integer cannot.
        var plain = game.Stage.FacilityStart.ObjectValue;
        Tables.Get<Buff>().SetRows(new BuffData { buff_idx = 1, buff_type = 2, target_type = 2 });

        Sys.Buffs.AddBuff(1, 0, multiplier, Stuffer);

        Assert.Equal(plain * factor, game.Stage.FacilityStart.ObjectValue);
    }

    [Fact]
    public void OnlyAGradeLevelEarnsMaterial()
    {
        Tables.Get<FacilityUpgrade>().GetLimitLevel(1, out _, out int grade);

        // Passes through the levels just below, at and just above the grade, so a single reward
        // shows that the neighbours earn nothing.
        foreach (int level in new[] { grade - 1, grade, grade + 1 })
            Record(Stuffer).IncreaseLevel(level);
        game.Wait(5);

        Assert.Equal(Define.Get("facility_upgrade_reward_button_count"), Sys.Data.Material.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EverySlotEarnedByLevelOpensOnceWhateverHappensToTheCameraOrTheGame(bool quit)
    {
        var row = Tables.Get<FacilityStage>()[Stage, Config.StartFloor];
        // With the floors built, the claw is far enough from the start machine for LookAway to put
        // that machine out of sight.
        while (Sys.Data.StageData.NextOpenFloor < Sys.Data.StageData.MaxOpenFloor)
            Sys.Data.StageData.OpenFacility();
        game.Step(2);
        LookAway();
        Record(Stuffer).IncreaseLevel(row.slot_condition_level1);
        Record(Stuffer).IncreaseLevel(row.slot_condition_level1 + 1);
        // Drops whatever was to run when the camera arrives, so the slot has to open without it.
        // Two levels past the condition were reported, yet just one slot may come of them, and
        // none at this moment.
        Sys.Camera!.OnFoucusEnd = null;
        Assert.Equal(1, Record(Stuffer).SlotCount);

        if (quit)
            game.Restart();
        game.Wait(5);
        Assert.Equal(2, Record(Stuffer).SlotCount);

        LookAway();
        Record(Stuffer).IncreaseLevel(row.slot_condition_level2);
        game.Wait(5);
        Assert.Equal(3, Record(Stuffer).SlotCount);

        // The start machine is brought into view for its slot, as it was out of sight.
        void LookAway()
        {
            game.ScrollTo(game.Stage.FacilityEnd);
            Assert.False(Sys.Camera!.Sees(game.Stage.FacilityStart.WorldPosition));
        }
    }

    [Fact]
    public void AMachineInSightOpensItsEarnedSlotWithoutMovingTheView()
    {
        var row = Tables.Get<FacilityStage>()[Stage, Config.StartFloor];
        var stuffer = game.Stage.FacilityStart;
        // One level short, so that the single tap below is what earns the slot.
        Record(Stuffer).IncreaseLevel(row.slot_condition_level1 - 1);
        Sys.User.SetReward(Config.CurrencyID.Money, BigInteger.Pow(10, 30));
        // Scrolls before the view is stored, so that a later difference could come only from the
        // opening slot.
        game.ScrollTo(stuffer.GetUIUpgradeBtnPos());
        var view = Camera.Main.Position;

        game.Tap(stuffer.GetUIUpgradeBtnPos());
        game.Step(2);
        Assert.Equal((row.slot_condition_level1, 2), (stuffer.Level, Record(Stuffer).SlotCount));
        Assert.Equal((view, false), (Camera.Main.Position, Sys.Camera!.focusing));
    }

    [Fact]
    public void AMiddleFloorOffersItsSlotAtExactlyThePriceAndNeverOpensItForFree()
    {
        Sys.Data.StageData.OpenFacility();
        var offer = SlotOffer.Next(Booth, 1)!;
        // Exactly the price, with the condition met next. After 5 seconds the slot is on offer but
        // still closed, since a middle floor waits for the player to buy.
        Sys.User.SetReward(Config.CurrencyID.Money, offer.Price);
        offer.Condition.IncreaseLevel(offer.ConditionLevel);
        game.WaitFor<PopupToastShortCut>();
        game.Wait(5);

        Assert.True(game.Stage.GetFacility(0)!.AddSlotPossible);
        Assert.Equal(1, Record(Booth).SlotCount);
    }

    [Fact]
    public void SynergyFollowsTheNumberOfManagersAtHome()
    {
        var basic = Tables.Get<FacilityBasic>()[Stuffer];
        // Reads the buff list anew at each call and keeps just the two synergy buffs, so that
        // other buffs do not disturb the comparison.
        IEnumerable<int> Synergies() => Sys.Buffs.BuffList
            .Select(buff => buff.BuffIdx)
            .Intersect([basic.synergy_buff_idx_2count, basic.synergy_buff_idx_3count]);

        // Three seated managers give the buff for three and not also the one for two. Each removal
        // steps down: two managers have their own buff, and one has none.
        GameDriver.SeatHomeManagers(Sys.User);
        Assert.Equal([basic.synergy_buff_idx_3count], Synergies());
        Record(Stuffer).UnEquipManager(0);
        Assert.Equal([basic.synergy_buff_idx_2count], Synergies());
        Record(Stuffer).UnEquipManager(1);
        Assert.Empty(Synergies());
    }

    private static FacilityData Record(int facilityIdx) => Sys.Data.StageData.GetFacility(facilityIdx)!;
}

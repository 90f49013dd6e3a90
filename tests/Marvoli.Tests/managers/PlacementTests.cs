/*
 * Plays through seating managers at a machine in the placement popup. Choices there form a plan
 * that only changes the preview; the apply button, or confirming the question on closing, writes
 * it to the machine's record, while unseating is written at once. Tests therefore compare the
 * popup with Record or with the machine's ObjectValue. Start is called in the tests themselves, as
 * one of them uses the game's own tables instead of the fixed cast.
 */
namespace Marvoli.Tests;

public sealed class PlacementTests : ManagerTest
{
    [Fact]
    public void SeatedByHandAMachineRunsByItselfAtThePreviewedValue()
    {
        Start();
        // Asks for two managers of level 1, so the panel lights up with the second one.
        Demand([1], [2]);
        Own(Dyer);
        Own(RareDyer);
        var booth = Game.Stage.GetFacilityByIdx(DyeBooth)!;
        var plainValue = booth.ObjectValue;

        var popup = Game.OpenPlacement(DyeBooth);
        Game.PlanSeat(Dyer, 2);
        Assert.False(popup.AutoPanel.IsLit);
        Game.PlanSeat(RareDyer, 0);
        Assert.True(popup.AutoPanel.IsLit);
        Assert.Equal("200%", popup.SynergyRoot.Bonus);
        // The dyer gives 2 x 2 at home, the rare dyer 3 x 2, and their synergy doubles the product
        // to 48.
        Assert.Equal(4 * 6 * 2, popup.batchBenefit);
        Assert.Equal(plainValue, booth.ObjectValue);

        Game.Click(popup.ApplyBtn);
        Game.WaitUntil(() => Game.Find<PopupProduction>()?.Value == Localize.Get("str_effect_automation"));
        Game.WaitOutManagerGain();

        Assert.Equal([RareDyer, Nobody, Dyer], Record(DyeBooth).Seats());
        Assert.True(booth.Auto);
        Assert.Equal(plainValue * 48, booth.ObjectValue);
    }

    [Fact]
    public void EachGainPlaysOnTheMachineWhereTheManagerSitsAndSaysWhatTheyComeTo()
    {
        Start();
        Own(Dyer);
        var booth = Game.Stage.GetFacilityByIdx(DyeBooth)!;
        var plainValue = booth.ObjectValue;

        Game.OpenPlacement(DyeBooth);
        Game.PlanSeat(Dyer, 0);
        Game.Click(Game.Find<PopupManagerSituate>()!.ApplyBtn);
        var popup = Game.WaitForView<PopupProduction>();
        List<string> shown = [];
        while (popup.IsOpen)
        {
            // Skips the blank moments and the steps in which the same message still stands, so one
            // entry stands for one gain.
            if (popup.Value.Length > 0 && shown.LastOrDefault() != $"{popup.Value} {popup.Note}")
            {
                shown.Add($"{popup.Value} {popup.Note}");
                // The message has to be closer to this machine's manager spot than to any other
                // machine's.
                var nearest = Game.Stage.GetFacilities().MinBy(machine =>
                    Vector2.Distance(machine.ManagerRootTrans.ScreenPosition, popup.MessagePosition));
                Assert.Equal(DyeBooth, nearest?.FacilityIndex);
            }

            Game.Step();
        }

        // The dyer is worth x2 anywhere and twice that at home, where the speciality of 2.5 counts as a whole 2.
        Assert.Equal(["x2 On the Dye Booth", "x2.5 Speciality on the Dye Booth, x4 in all"], shown);
        Assert.Equal(plainValue * 4, booth.ObjectValue);
    }

    [Fact]
    public void ARunningBoostIsNoLossInThePreview()
    {
        // The second token, whose row below gets 2000 + 1000 x 1, a boost of x3.
        const int Token = BoostTokens.Free + 1;
        Start();
        var buffs = Tables.Get<Buff>();
        // SetRows replaces the table, so the present rows are handed back along with the new ones.
        buffs.SetRows([.. buffs.DataList, .. Enumerable.Range(0, BoostTokens.Count).Select(i => buffs.DataList[0] with
        {
            buff_idx = BoostTokens.Free + i, buff_type = (int)BuffSystem.BuffType.Boost, target_type = 2, target_idx = -1,
            buff_value = 2000 + 1000 * i,
        })]);
        Own(Dyer);
        Own(RareDyer);
        var popup = Game.OpenPlacement(DyeBooth);
        Game.PlanSeat(Dyer, 0);
        Game.Click(popup.ApplyBtn);
        Game.WaitOutManagerGain();
        Sys.User.SetReward(Config.RewardType.Item, Token, 1);
        Game.UseBoostToken(Token);
        Assert.True(Sys.Boost.IsBoost.Value);

        // The toast that says so lets the tap on the seat through.
        Assert.NotNull(Sys.UI.GetOpenUI<PopupUseTokenToast>());
        popup = Game.OpenPlacement(DyeBooth);
        // The preview stays at the dyer's own 4 without the boost's 3, and an unchanged plan shows
        // no change.
        Assert.Equal((4f, null), (popup.batchBenefit, popup.BenefitChange));
        Game.PlanSeat(RareDyer, 1);
        // The change is the difference, 48 - 4 = 44, not the ratio.
        Assert.Equal((48f, "x44"), (popup.batchBenefit, popup.BenefitChange));
    }

    [Fact]
    public void BestTeamsMakeTheWholeLineEarnUntouchedAndSurviveARestart()
    {
        const int FirstStageWithSeats = 2;
        // Gives the user the real managers at their top level before the stage starts.
        Game.StartOnStage(FirstStageWithSeats, built: true, arrange: user =>
        {
            foreach (var manager in Tables.Get<ManagerBasic>().DataList)
                user.CurMode.ManagerData.Add(new ManagerData(manager.manager_idx, 0, manager.max_level, default));
        });

        foreach (var floor in Tables.Get<FacilityStage>().RowsOf(FirstStageWithSeats))
            Game.PlaceBestTeam(floor.facility_idx);
        Game.Restart();

        // Read after the restart, so the rise comes from the line running by itself without a tap.
        var money = Sys.Data.Money.Value;
        Game.WaitUntil(() => Sys.Data.Money.Value > money, atMost: 90);
        // Only the first seat is in use on this stage, so the other two must have stayed empty.
        Assert.All(Sys.Data.StageData.FacilityState.Values, record => Assert.Equal([Nobody, Nobody], record.Seats()[1..]));
    }

    [Theory]
    [InlineData("confirm", Dyer)]
    [InlineData("cancel", Nobody)]
    [InlineData("back key", Nobody)]
    public void ClosingWithAPlanAsksWhetherToKeepIt(string answer, int seated)
    {
        Start();
        Own(Dyer);
        var popup = Game.OpenPlacement(DyeBooth);
        Game.PlanSeat(Dyer, 0);

        if (answer == "back key")
        {
            // The back key drops the plan without waiting for an answer, and ends like cancel.
            Game.Escape();
        }
        else
        {
            Game.Click(popup.CloseBtn);
            var question = Game.WaitForView<PopupMessage>();
            Game.Click(answer == "confirm" ? question.YesBtn : question.NoBtn);
        }

        Game.WaitOutManagerGain();
        Assert.Equal(seated, Record(DyeBooth).Manager1);
        Assert.Equal(0, Sys.UI.GetOpenPopupCount());
    }

    [Fact]
    public void UnseatingIsWrittenAtOnceHereAndElsewhere()
    {
        Start();
        Record(DyeBooth).EquipManager(1, Own(Dyer).ManagerIdx);
        Record(Tailor).EquipManager(0, Own(HomeTailor).ManagerIdx);
        var popup = Game.OpenPlacement(DyeBooth);

        Game.Click(popup.managerSlots[1].btn);
        Game.Click(popup.managerSlots[1].unEquipBtn);
        // This manager sits at the other machine, whose record is cleared from here.
        Game.Click(Game.SelectCard(HomeTailor).btnUnEquip);
        Assert.False(ProjectUtility.IsEquipManager(Dyer) || ProjectUtility.IsEquipManager(HomeTailor));

        Game.Click(popup.CloseBtn);
        // Nothing was left planned, so the popup closes without a question.
        Game.WaitUntil(() => !popup.Active);
    }

    [Fact]
    public void AManagerWhoTookASeatElsewhereMeanwhileIsOnlyMovedAfterAQuestion()
    {
        Start();
        Own(HomeTailor);
        var popup = Game.OpenPlacement(DyeBooth);
        var card = Game.SelectCard(HomeTailor);
        // Seats the manager behind the popup's back, after the card was selected as free.
        Record(Tailor).EquipManager(0, HomeTailor);

        Game.Click(card.btnEquip);
        Game.Click(Game.WaitForView<PopupManagerChange>().OkBtn);
        Game.Click(popup.managerSlots[0].btn);
        Game.Click(popup.ApplyBtn);

        Assert.Equal((HomeTailor, Nobody), (Record(DyeBooth).Manager1, Record(Tailor).Manager1));
    }

    [Fact]
    public void ThePlannedTeamLeadsTheListAndThenThoseAtHome()
    {
        Start();
        foreach (int manager in new[] { Dyer, RareDyer, UniqueDyer, HomeTailor, EventOnly, Haggler })
            Own(manager);
        var popup = Game.OpenPlacement(DyeBooth);
        // Home comes before worth, so the tailor with x8 is last; EventOnly and Haggler are not
        // listed.
        Assert.Equal([UniqueDyer, RareDyer, Dyer, HomeTailor], popup.OwnedManagers);

        Game.PlanSeat(HomeTailor, 2);

        Assert.Equal([HomeTailor, UniqueDyer, RareDyer, Dyer], popup.OwnedManagers);
    }

    [Fact]
    public void TheConditionPopupLeadsToTheSeatsAndThenJudgesThePlan()
    {
        Start();
        Demand([2, 1], [1, 1]);
        Own(Dyer);
        var conditions = Game.Open<PopupManagerAutoAlarm>(popup => popup.SetData(DyeBooth));

        Game.Click(conditions.GoBtn);
        Game.PlanSeat(Dyer, 0);
        Game.Click(Game.WaitForView<PopupManagerSituate>().AutoPanel);
        Game.WaitForView<PopupManagerAutoAlarm>();

        // The level 1 dyer misses the first condition and is thus still free to meet the second.
        Assert.Equal([false, true], conditions.listCondition.Conditions.Select(condition => condition.IsMet));
        // Opened from the seats, the popup has no need of the button that leads there.
        Assert.False(conditions.GoBtn.Active);
    }
}

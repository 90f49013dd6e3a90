/*
 * Checks how managers, boost tokens, synergy and discounts change the values, production and
 * upgrade prices of the facilities. The constructor replaces the buff rows with a few of its own
 * and gives the player one manager; each test then changes the game's state and reads the result
 * from the buff system, the stage or the widgets' texts. Table values are in thousandths, so 3000
 * multiplies by 3 and 250 adds 0.25.
 */
using static Marvoli.Game.BuffSystem;

namespace Marvoli.Tests;

public sealed class BuffSystemTests : SmallLine
{
    private const int Manager = 7, ManagerBuff = 70, SpeedSkill = 71, Synergy = 80, Discount = 90, OtherDiscount = 91;
    private const int DoubleToken = 60001, TripleToken = 60002;

    public BuffSystemTests()
    {
        Tables.Get<Buff>().SetRows(
            Row(ManagerBuff, BuffType.Manager, BuffTarget.FacilityAllObjectValue, 1000),
            Row(SpeedSkill, BuffType.ProductSpeed, BuffTarget.ProductSpeed, 250),
            Row(Synergy, BuffType.FacilitySynergy, BuffTarget.FacilityObjectValue, 0) with { target_idx = Stuffer },
            Row(Discount, BuffType.FacilityUpgradePriceDecrease, BuffTarget.None, 0),
            Row(OtherDiscount, BuffType.FacilityUpgradePriceDecrease, BuffTarget.None, 0),
            Row(DoubleToken, BuffType.Boost, BuffTarget.FacilityAllObjectValue, 2000),
            Row(TripleToken, BuffType.Boost, BuffTarget.FacilityAllObjectValue, 3000));
        // SetRows takes the whole table, so the existing managers are passed along with the new
        // one. It copies the first row for the fields not named here.
        var managers = Tables.Get<ManagerBasic>();
        managers.SetRows([.. managers.DataList, managers.DataList[0] with
        {
            manager_idx = Manager, facility_idx = Stuffer, buff_idx = ManagerBuff, skill_buff_idx = SpeedSkill,
            manage_type = 2, manage_grade = 1,
        }]);
        Tables.Get<ManagerUpgrade>().SetRows(
            new ManagerUpgradeData { grade = 102, level = 1, bonus_value = 3000 },
            new ManagerUpgradeData { grade = 102, level = 2, bonus_value = 5000 });
        Sys.User.SetReward((int)Config.RewardType.Manager, Manager, 1);
    }

    private static BuffSystem Buffs => Sys.Buffs;

    [Fact]
    public void AManagerCountsAtHisLevelWhereHeSitsAndHisSkillOnlyAtHome()
    {
        // The manager belongs to the Stuffer but sits at the Claw: his value of 3 counts where he
        // sits, the other facility keeps the neutral 1, and his speed skill stays at 0.
        Record(Claw).EquipManager(1, Manager);
        Assert.Equal((3f, 1f), (Buffs.GetValueByFacilityIdx(Claw), Buffs.GetValueByFacilityIdx(Stuffer)));
        Assert.Equal(0, Buffs.GetValueByBuffType(BuffType.ProductSpeed, AllFacilities));

        // Level 2 raises the factor from 3 to 5, and the stage has to follow without him being
        // seated again.
        Sys.Data.FindManager(Manager)!.ManagerLevelUp();
        Assert.Equal(500, Game.Stage.FacilityEnd.ObjectValue);

        Record(Claw).UnEquipManager(1);
        Assert.Empty(Buffs.BuffList);

        Record(Stuffer).EquipManager(0, Manager);
        Assert.Equal(0.25f, Buffs.GetValueByBuffType(BuffType.ProductSpeed, AllFacilities));
        Assert.Equal(1.5f, Game.Stage.FacilityStart.GetTotalProductTime());
    }

    [Fact]
    public void ManagersOfTheStageLeftBehindStayOutOfTheList()
    {
        Record(Claw).EquipManager(0, Manager);
        Reload(() => Sys.InGame.CheatGoToGameStage(StageIdx));

        // Levelling up refreshes a seated manager's buff, but this seat belongs to the stage that
        // was left, so nothing may enter the list.
        Sys.Data.FindManager(Manager)!.ManagerLevelUp();

        Assert.Empty(Buffs.BuffList);
    }

    [Fact]
    public void TheBoostFollowsItsTokenAndMultipliesWithSynergy()
    {
        // The synergy row targets the Stuffer, so the 5 counts only there even though the call
        // names all facilities. Choosing a token has no effect until the boost runs.
        Buffs.AddBuff(Synergy, 0, 5, AllFacilities);
        Sys.Data.InUseBoostToken.Value = DoubleToken;
        Assert.Equal(5, Buffs.GetValueByFacilityIdx(Stuffer));

        Sys.Boost.IsBoost.Value = true;
        // The boost multiplies the synergy, 5 * 2 = 10, and stands alone at the Claw.
        Assert.Equal((10f, 2f), (Buffs.GetValueByFacilityIdx(Stuffer), Buffs.GetValueByFacilityIdx(Claw)));

        Sys.Data.InUseBoostToken.Value = TripleToken;
        // Changing the token during the boost replaces the 2 with 3 at once, so the factor is 15
        // and the widget has to show it.
        Assert.Equal("+150", Widget(Stuffer).ValueText.Text);

        Sys.Boost.IsBoost.Value = false;
        Assert.Equal(1, Buffs.GetValueByFacilityIdx(Claw));
    }

    [Fact]
    public void DiscountsAddUpOncePerRowAndRepriceOnlyTheirFacility()
    {
        Buffs.AddBuff(Discount, 0, 0.2009f, Stuffer);
        // A second entry of the same row does not count. The first 0.2009 and the other row's 0.05
        // bring 100 down to 75; with 0.5 in place of the first it would be 45.
        Buffs.AddBuff(Discount, 0, 0.5f, Stuffer);
        Buffs.AddBuff(OtherDiscount, 0, 0.05f, Stuffer);
        Assert.Equal(("75", "100"), (Widget(Stuffer).UpgradeText.Text, Widget(Claw).UpgradeText.Text));

        Buffs.RemoveBuff(BuffType.FacilityUpgradePriceDecrease);
        Assert.Equal("100", Widget(Stuffer).UpgradeText.Text);
    }

    [Fact]
    public void BuyMaxWeighsTheLevelsAtTheirFullPriceAndPaysTheDiscountedOne()
    {
        Buffs.AddBuff(Discount, 0, 0.5f, Stuffer);
        Sys.InGame.GetInGame<InGameTycoon>()!.MaxMode.Value = true;
        Money = 200;

        Game.Tap(Widget(Stuffer).UpgradeBtn);

        // The full price of 100 decides how many levels the money buys, so the discount does not
        // add another one. The level bought then costs 50, which leaves 150 of 200.
        Assert.Equal((2, 150), (Record(Stuffer).Level, (int)Money));
    }

    /// <summary>
    /// Rows apply to all facilities unless the caller changes target_idx through "with", as the
    /// synergy row does.
    /// </summary>
    private static BuffData Row(int idx, BuffType type, BuffTarget target, int value) => new()
    {
        buff_idx = idx,
        buff_type = (int)type,
        target_type = (int)target,
        target_idx = AllFacilities,
        buff_value = value,
    };
}

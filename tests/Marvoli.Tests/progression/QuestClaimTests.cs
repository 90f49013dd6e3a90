/*
 * Checks what follows from claiming a quest: slots refill, rewards are paid, interstitials appear,
 * content unlocks and the guide pointer moves. A test calls Begin to put its own quest and unlock
 * rows into the tables and enter the stage. It then claims with the Claim helper, which plays the
 * claim through the driver, or with Sys.Quests.Claim where the test handles the reward popup
 * itself. Quest orders are 1-based positions in the array given to Begin.
 */
namespace Marvoli.Tests;

public sealed class QuestClaimTests : QuestFixture
{
    [Fact]
    public void ClaimsRefillTheirSlotsInOrderAndOpenTheWayToTheNextStage()
    {
        Begin(Done(5), clearCount: 4);
        Claim(1);
        Claim(2);
        // Slots start as [1, 2, 3]. Claiming 1 puts 4 in the first slot and claiming 2 puts 5 in
        // the second, so the next quest takes the place of the claimed one and the rest stay put.
        Assert.Equal([4, 5, 3], Slots);

        Claim(3);
        Sys.Quests.Create();
        // With no sixth quest to bring in, the third slot holds -1, even after Create rebuilds the
        // quests. Three claims are one short of the clearCount of 4.
        Assert.Equal([4, 5, -1], Slots);
        Assert.False(Game.CanClearStage);

        Claim(5);
        Game.WaitForRewards();
        Assert.True(Game.CanClearStage);
        Assert.Equal(4 * Gems, Sys.User.Cash.Value);
        Assert.Equal([1L, 2L, 3L, 5L], Game.Platform.Events.Where(sent => sent.Name == "m_quest_clear")
            .Select(sent => sent["order"]));
    }

    [Fact]
    public void OnlyASlottedCompleteQuestCanBeClaimedAndOnlyOnce()
    {
        // Order 1 will stand at 999 of 1000, and order 3 is complete but has no slot, since the
        // two slots hold orders 1 and 2. Neither claim may open a popup.
        Begin([Row(QuestKind.Earn, 1), .. Done(2)], slots: 2);
        Quest.Find(1)!.Progress.Value = 999;
        Sys.Quests.Claim(1);
        Sys.Quests.Claim(3);
        Game.Step(3);
        Assert.Equal(0, Sys.UI.GetOpenPopupCount());

        Game.TapQuest(Quest.Find(2)!);
        var popup = Game.WaitForView<PopupReward>();
        // Repeats the claim while its popup is open, and below once more after a double click on
        // the receive button; the reward of 7 must still be paid once.
        Sys.Quests.Claim(2);
        Game.DoubleClick(popup.receiveBtn);
        Sys.Quests.Claim(2);
        Game.WaitForRewards();

        Assert.Equal((Gems, 1, 0), (Sys.User.Cash.Value, Sys.Quests.ClaimedCount, Sys.UI.GetOpenPopupCount()));
    }

    [Fact]
    public void TheDetailsLeadToAReachableFacilityAndClaimOnceTheQuestCompletes()
    {
        Begin([Row(QuestKind.FacilityLevel, FacePainter) with { shortcut = 1 },
            Row(QuestKind.FacilityLevel, Stuffer, 3) with { shortcut = 1 }]);
        Game.TapQuest(Quest.Find(1)!);
        var details = Game.WaitForView<PopupquestDetail>();
        // The shortcut for FacePainter ends in a toast with the details still open, so Escape has
        // to close them before the next quest is tapped.
        Game.Click(details.Shortcut_btn);
        Game.WaitForView<PopupToastmessage>();
        Assert.True(details.IsOpen);

        Game.Escape();
        Game.TapQuest(Quest.Find(2)!);
        Game.Click(details.Shortcut_btn);
        Assert.Equal(Game.Stage.FacilityStart.GetUIUpgradeBtnPos().WorldPosition, Game.WaitFor<InGameFocusArrow>().WorldPosition);

        Game.TapQuest(Quest.Find(2)!);
        // The level rises while the details are open, so the same popup must offer the reward
        // without being reopened.
        Facility(Stuffer).IncreaseLevel(3);
        Game.Click(details.Reward_btn);
        Game.CollectReward();
        Assert.Equal((1, 0), (Sys.Quests.ClaimedCount, Sys.UI.GetOpenPopupCount()));
    }

    /// <summary>
    /// The stage must be above appearStage, so a value equal to Stage gives no interstitial. A
    /// count of 3 marks claims 3 and 6, -1 marks all six and 0 marks none.
    /// </summary>
    [Theory]
    [InlineData(Stage - 1, 3, "001001")]
    [InlineData(Stage - 1, -1, "111111")]
    [InlineData(Stage - 1, 0, "000000")]
    [InlineData(Stage, 3, "000000")]
    public void EverySoManyClaimsEarnAnInterstitial(int appearStage, int every, string expected)
    {
        Begin(Done(6));
        (Sys.Quests.interstitial_appear_stage, Sys.Quests.interstitial_reward_count) = (appearStage, every);

        string marks = "";
        for (int order = 1; order <= 6; order++)
        {
            Sys.Quests.Claim(order);
            var popup = Game.WaitForView<PopupReward>();
            // Adding an int to a string appends its digit, so marks grows by one character per
            // claim and reads 001 after the third.
            marks += popup.FrontAdText.Active ? 1 : 0;
            popup.Hide();
        }

        Assert.Equal(expected, marks);
        Assert.Equal(expected.Count('1'), Game.Platform.Events.Count(sent => sent.Name == "m_ads_interstitials"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AClaimPaysHoweverItsRewardIsLeftButOnlyTheBackKeyBringsItsInterstitial(bool minimise, bool interstitial)
    {
        Begin(Done(2));
        (Sys.Quests.interstitial_appear_stage, Sys.Quests.interstitial_reward_count) = (Stage - 1, -1);
        Sys.Quests.Claim(1);
        Game.WaitForView<PopupReward>();

        // Both branches leave the popup without pressing its receive button, yet the payment
        // checked below must be the same.
        if (minimise)
            Game.Minimise(TimeSpan.FromMinutes(10));
        else
            Game.Escape();
        Game.Step(3);

        Assert.Equal(interstitial, PlatformSheet.Current is HouseAdCard { IsRewarded: false });
        Game.WaitForRewards();
        Assert.Equal((Gems, 1), (Sys.User.Cash.Value, Sys.Quests.ClaimedCount));
    }

    /// <summary>
    /// A quest condition matters only on its own stage: at Stage the unclaimed quest 1 keeps the
    /// content shut, at Stage - 1 it does not. Tutorial 77 keeps it shut although that stage is
    /// past, while 7 opens it even with stage -1.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, -1, false)]
    [InlineData(-1, Stage + 1, -1, false)]
    [InlineData(-1, Stage, -1, true)]
    [InlineData(-1, Stage, 1, false)]
    [InlineData(-1, Stage - 1, 1, true)]
    [InlineData(77, Stage - 1, -1, false)]
    [InlineData(7, -1, -1, true)]
    public void AContentOpensByTutorialStageAndQuest(int tutorial, int stage, int quest, bool open)
    {
        Begin(Done(1),
            unlock: new() { idx = "booster", tuto_number = tutorial, condition_stage = stage, condition_quest = quest });

        Assert.Equal(open, ProjectUtility.ContentsOpenCheck(Config.ContentsOpenType.booster));
    }

    [Fact]
    public void ClaimingTheConditionQuestOpensItsContentAndStartsItsTutorial()
    {
        Sys.Tutorial.InitTuto(TutorialKey.Hiring);
        Begin(Done(2), unlock: new() { idx = "hire", tuto_number = 7, condition_stage = Stage, condition_quest = 2 });
        Claim(1);
        Assert.False(Sys.Tutorial.IsClearTuto(TutorialKey.Hiring));

        Claim(2);

        // The unlock row names tutorial 7 as well, so this passes only if claiming order 2 also
        // got that tutorial marked as cleared, which happens when it starts.
        Assert.True(ProjectUtility.ContentsOpenCheck(Config.ContentsOpenType.hire));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheReviewPromptComesOnlyWhenThereIsAStorePageToOpen(bool hasStorePage)
    {
        if (!hasStorePage)
        {
            // The settings are replaced before the restart so that the game comes up with them;
            // Begin then enters the stage in the restarted game.
            Game.Platform.Settings = new();
            Game.Restart();
        }
        Begin(Done(1), unlock: new() { idx = "review", tuto_number = -1, condition_stage = Stage, condition_quest = 1 });
        Claim(1);

        Assert.Equal(hasStorePage, Game.TryWaitForView<PopupReview>());
    }

    [Fact]
    public void TheGuideGoesFromTheBuildingSiteToTheUpgradeButtonToTheSlot()
    {
        Begin([Row(QuestKind.FacilityLevel, DyeBooth, 3), Row(QuestKind.Earn, 1)], slots: 1, guide: true);
        Game.WaitUntil(() => Sys.Guide.GuideObject?.Parent == Game.Stage.GetFacilityEmpty.GetAddUIBtnTrans);

        Sys.Data.StageData.OpenFacility();
        Game.Stage.OpenFacility(0);
        Game.WaitUntil(() => Sys.Guide.GuideObject?.Parent == Game.Stage.GetFacilityByIdx(DyeBooth)!.facilityUI?.UpgradeBtn);
        Game.Step();
        // The pointer is already on the upgrade button but stays hidden until the upgrade can be
        // paid for; the 10^30 money below brings it out one step later.
        Assert.False(Sys.Guide.GuideObject!.Visible);
        Sys.User.SetReward(Config.CurrencyID.Money, BigInteger.Pow(10, 30));
        Game.Step();
        Assert.True(Sys.Guide.GuideObject.Visible);

        Facility(DyeBooth).IncreaseLevel(3);
        Game.WaitUntil(() => Sys.Guide.GuideObject.Parent == Game.QuestBar.GetQuestComponent(0));
        Claim(1);
        // Order 2 now fills the single slot, yet no pointer is left for it.
        Assert.Null(Game.Find<QuestGuidePointer>());
    }
}

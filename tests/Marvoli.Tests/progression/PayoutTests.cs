/*
 * Checks that rewards and pay for time away arrive exactly once, however the game is left. Tests
 * bring a game to the point of paying, leave it by one of the Exit ways or move the platform's
 * clock, and then compare what the next session holds with what was due. Sys is static and filled
 * anew by every start, so values needed later are copied to locals before leaving. Expected pay
 * comes from ProjectUtility, mostly as a range that allows for the seconds a start takes.
 */
using System.Globalization;

namespace Marvoli.Tests;

public sealed class PayoutTests : IDisposable
{
    private const int Stage = 3;

    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    private readonly GameDriver game = new();

    private static BigInteger Money => Sys.Data.Money.Value;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(Exit.Button)]
    [InlineData(Exit.Escape)]
    [InlineData(Exit.Minimise)]
    [InlineData(Exit.CloseWindow)]
    [InlineData(Exit.Crash)]
    public void AQuestRewardAndItsClaimAreKeptTogetherHoweverThePopupEnds(Exit exit)
    {
        var row = StartAtLastQuestPaying(Config.RewardType.Currency);
        game.Leave(exit, game.WaitForView<PopupReward>().receiveBtn);

        // A currency quest pays cash or material, and the row says which purse to look in.
        int paid = row.reward_idx == (int)Config.CurrencyID.Cash ? Sys.User.Cash.Value : Sys.Data.Material.Value;
        // After a crash neither the reward nor the claim may be there, and otherwise both. One
        // without the other would lose the reward or let it be claimed twice.
        Assert.Equal(exit == Exit.Crash ? (0, row.order - 1) : (row.reward_value, row.order), (paid, Sys.Quests.ClaimedCount));
    }

    [Theory]
    [InlineData(Exit.CloseWindow)]
    [InlineData(Exit.Crash)]
    public void LeavingDuringACardRevealKeepsTheCardsAndTheClaim(Exit exit)
    {
        var row = StartAtLastQuestPaying(Config.RewardType.Manager);
        // By the time the reveal is on screen, cards and claim must already be saved, which is why
        // even a crash keeps both here.
        game.WaitForView<PopupGacha>();
        game.Leave(exit, null);

        // The count is one less than the cards paid. A manager that is missing gives null and
        // fails as well.
        Assert.Equal(row.reward_value - 1, Sys.Data.FindManager(row.reward_idx)?.ManagerCount);
        Assert.Equal(row.order, Sys.Quests.ClaimedCount);
        Assert.DoesNotContain(row.order, Sys.Data.QuestActiveOrders);
    }

    [Theory]
    [InlineData(2, TutorialKey.Managers, Exit.CloseWindow)]
    [InlineData(3, TutorialKey.ManagerLevelUp, Exit.Crash)]
    [InlineData(7, TutorialKey.Exchange, Exit.CloseWindow)]
    public void AFeatureIsStillTaughtAfterLeavingDuringTheRevealThatUnlocksIt(int stage, string lesson, Exit exit)
    {
        // Without its entry the lesson counts as not yet taught, so the claim below has to bring
        // it up.
        game.StartOnStage(stage, arrange: user => user.Tutorial.Remove(lesson));
        var quest = Quest.Find(1)!;
        // Meets the quest's target directly, so that the tap claims it.
        quest.Progress.Value = quest.Row.quest_value;
        game.TapQuest(quest);
        game.WaitForView<PopupGacha>();

        game.Leave(exit);

        game.WaitUntil(() => Sys.Tutorial.IsActive(lesson));
        Assert.Equal(1, Sys.Quests.ClaimedCount);
    }

    [Theory]
    [InlineData(Exit.Button)]
    [InlineData(Exit.Escape)]
    [InlineData(Exit.Minimise)]
    [InlineData(Exit.CloseWindow)]
    public void AnHourAwayIsPaidOnceAndNotAgainAfterACrash(Exit exit)
    {
        game.StartOnStage(Stage, built: true).Restart(Hour);
        var popup = game.WaitForView<PopupOfflineReward>();
        var shown = popup.RewardValue;
        // The start may add up to two seconds to the hour. The floor of 1 stops an offer of
        // nothing from passing as correct.
        Assert.InRange(shown, BigInteger.Max(1, ProjectUtility.GetOfflineValue(3600)), ProjectUtility.GetOfflineValue(3602));

        game.Leave(exit, popup.GetReward_btn);
        Assert.Equal(shown, Money);

        // A crash drops whatever was not saved, so the same money afterwards shows that the
        // payment had been written. No second offer may follow, or the hour would be paid again.
        game.Leave(Exit.Crash, null);
        Assert.Equal(shown, Money);
        Assert.Null(game.Find<PopupOfflineReward>());
    }

    /// <summary>Events open with the first quest of stage 8.</summary>
    [Theory]
    [InlineData(8)]
    [InlineData(9)]
    public void AnHourAwayIsPaidOnceBeforeTheEventLesson(int stage)
    {
        game.DuringNextEvent().StartOnStage(stage, built: true, arrange: user =>
        {
            // With the first quest claimed, events are open from the start. The lesson is then
            // made unseen and the last login set an hour back, so that pay and lesson are due
            // together.
            GameDriver.SkipQuests(user, 1);
            user.Tutorial.Remove(TutorialKey.EventButton);
            user.CurMode.LastLoginTime = TimeSystem.GetCurTime() - Hour;
        });

        // The reward is taken before the lesson is waited for, which fixes the order in which they
        // come.
        var paid = game.TakeOfflineReward();
        game.WaitUntil(() => Sys.Tutorial.IsActive(TutorialKey.EventButton));
        Assert.True(paid > 0);
        Assert.Equal(paid, Money);

        game.Leave(Exit.Crash);
        Assert.Null(game.Find<PopupOfflineReward>());
        Assert.Equal(paid, Money);
    }

    [Fact]
    public void AnHourAwayDuringALessonIsPaidWhenTheLessonIsOver()
    {
        game.StartTutorialInPlay(TutorialKey.ManagerLevelUp).Minimise(Hour);
        // Read right after the return. The range below lets the absence grow by two seconds at
        // most while the lesson is played.
        var expected = ProjectUtility.GetAbsenceValue(3600);
        // The pay is held back during the lesson, and must be neither shown nor lost.
        Assert.False(game.TryWaitForView<PopupOfflineReward>());

        game.PlayTutorial();

        Assert.True(expected > 0);
        Assert.InRange(game.TakeOfflineReward(), expected, ProjectUtility.GetAbsenceValue(3602));
        game.Leave(Exit.Crash);
        Assert.Null(game.Find<PopupOfflineReward>());
    }

    [Theory]
    [InlineData(Exit.Minimise)]
    [InlineData(Exit.CloseWindow)]
    public void LeavingDuringAFeverPaysTheSameAsLeavingWithoutOne(Exit exit)
    {
        BigInteger calm;
        // The first game is disposed of before the second starts, because both use the static Sys.
        // Its pay lives on in the local.
        using (var withoutFever = new GameDriver())
            calm = TakeAnHourAway(withoutFever, feverSeconds: 0, exit);

        Assert.Equal(calm, TakeAnHourAway(game, feverSeconds: 600, exit));
        // The fever of 600 seconds is still running after an hour, so the hour away was not taken
        // from it.
        Assert.True(Sys.Fever.FeverTime.Value);
    }

    /// <summary>
    /// A clock server, or the device's clock, that says one year, then another, then the first again, a start each, in twenty
    /// seconds: within one boot the machine's own clock says that no hours passed, so none are paid, nor do countdowns jump.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AClockThatGoesBackAndForthBetweenStartsPaysNoAbsenceTwice(bool fromTheServer)
    {
        var clock = game.Platform.Clock;
        // The boot keeps one name throughout, which is what lets the game compare starts by the
        // machine's own running time.
        clock.Boot = "one";
        game.StartOnStage(Stage, built: true);

        foreach (int year in new[] { 2030, 2029, 2030, 2031 })
        {
            // Taken before closing, since the wrong clock is set afterwards: the game's time
            // should go on from here by the 20 seconds that really pass.
            var expected = TimeSystem.GetCurTime() + TimeSpan.FromSeconds(20);
            game.Close();
            clock.Advance(TimeSpan.FromSeconds(20));
            var wrong = new DateTime(year, 6, 1, 0, 0, 0, DateTimeKind.Utc);
            if (fromTheServer)
                clock.ServerTime = wrong;
            else
                clock.UtcNow = wrong;
            game.Start();

            Assert.False(game.TryWaitForView<PopupOfflineReward>(), $"{year} paid an absence");
            // The game's clock may run up to 15 seconds past the expected time, as starting and
            // waiting for the popup take time too.
            Assert.InRange(TimeSystem.GetCurTime() - expected, TimeSpan.FromSeconds(-1), TimeSpan.FromSeconds(15));
        }
        Assert.Contains(game.Warnings, line => line.Contains("ahead of the time that this machine has run"));
    }

    /// <summary>
    /// A change of summer time or a flight to another zone between two starts in one boot moves the wall clock but not the
    /// instant: the game's clock reads the machine's local time, nothing is taken for a wrong clock, an hour away pays an hour
    /// and a countdown keeps its end. A clock moved ahead as well is still held back to the instant.
    /// </summary>
    [Theory]
    [InlineData("Europe/Berlin", "Europe/Berlin", "2027-03-28T00:30:00Z", 0)]
    [InlineData("America/New_York", "America/New_York", "2027-03-14T06:30:00Z", 0)]
    [InlineData("Europe/Berlin", "Europe/Berlin", "2027-10-31T00:30:00Z", 0)]
    [InlineData("Asia/Tokyo", "America/Los_Angeles", "2027-06-01T03:00:00Z", 0)]
    [InlineData("Europe/Berlin", "Asia/Tokyo", "2027-06-01T10:00:00Z", 0)]
    [InlineData("Europe/Berlin", "Asia/Tokyo", "2027-06-01T10:00:00Z", 30)]
    public void AChangeOfLocalTimeWithinABootIsNoChangeOfTheClock(string from, string to, string instant, int daysAhead)
    {
        var clock = game.Platform.Clock;
        (clock.Boot, clock.Zone) = ("one", TimeZoneInfo.FindSystemTimeZoneById(from));
        // AdjustToUniversal keeps the instant in UTC. ConvertTimeFromUtc below would throw if it
        // were given a local time.
        clock.UtcNow = DateTime.Parse(instant, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);
        game.StartOnStage(Stage, built: true);
        // Two hours from now, so after one hour away one hour must be left, whatever the wall
        // clock has done.
        Sys.Data.BoostEndTime = TimeSystem.GetCurTime() + 2 * Hour;
        game.Close();

        // One hour passes in each row, but the wall clock may move otherwise. In the first, 01:30
        // in Berlin becomes 03:30, and in the third, 02:30 comes round a second time.
        clock.Advance(Hour);
        clock.Zone = TimeZoneInfo.FindSystemTimeZoneById(to);
        // Worked out before the days are added, so it holds the true local time that the game
        // should show even when the clock runs ahead.
        var now = TimeZoneInfo.ConvertTimeFromUtc(clock.UtcNow, clock.Zone);
        clock.UtcNow += TimeSpan.FromDays(daysAhead);
        game.Start();

        Assert.InRange(TimeSystem.GetCurTime() - now, TimeSpan.Zero, TimeSpan.FromSeconds(5));
        Assert.InRange(Sys.Data.BoostEndTime - TimeSystem.GetCurTime(), Hour - TimeSpan.FromSeconds(5), Hour);
        // A warning may appear just when the clock was moved ahead, not for a change of zone or
        // summer time.
        Assert.Equal(daysAhead > 0, game.Warnings.Any(line => line.Contains("clock")));
        Assert.InRange(game.TakeOfflineReward(), ProjectUtility.GetOfflineValue(3600), ProjectUtility.GetOfflineValue(3630));
    }

    /// <summary>
    /// Wrong after a reboot, the clock pays one capped absence; put right, it pays the next absence as it should, rather than
    /// nothing until the wrong date comes round.
    /// </summary>
    [Fact]
    public void AClockThatWasWrongOnceAndIsPutRightCostsOneCapAtMost()
    {
        var clock = game.Platform.Clock;
        game.StartOnStage(Stage, built: true).Close();
        var rightNow = clock.UtcNow;

        // A new boot name means that the running time of the machine no longer links this start to
        // the last, so a wrong server time cannot be held back by it.
        clock.Reboot("two", off: TimeSpan.FromMinutes(1));
        clock.ServerTime = rightNow.AddYears(3);
        game.Start();
        // Three years are claimed and one cap is paid.
        Assert.Equal(ProjectUtility.GetOfflineValue(OfflineEarnings.Cap), game.TakeOfflineReward());

        var paid = Money;
        // The first start, after 30 seconds, is the one at which the clock is right again. The
        // hour that follows is then measured from a correct time.
        foreach (var away in new[] { TimeSpan.FromSeconds(30), Hour })
        {
            game.Close();
            clock.Advance(away);
            clock.ServerTime = clock.UtcNow;
            game.Start();
        }

        Assert.InRange(game.TakeOfflineReward(), ProjectUtility.GetOfflineValue(3600), ProjectUtility.GetOfflineValue(3630));
        Assert.True(Money > paid);
    }

    [Fact]
    public void AnAbsenceSurvivesClosingTheWindowAtAnyFrameOfTheStart()
    {
        game.StartOnStage(Stage, built: true).Close();
        // The clock moves on by one hour in all, before the loop. Each close must leave that hour
        // unpaid and still on record.
        game.Platform.Clock.Advance(Hour);

        for (int frames = 1; frames < 30; frames++)
        {
            // Each round gets one frame further into the start before the window closes, up to the
            // frame at which the offer appears.
            game.Launch().Step(frames);
            if (game.Find<PopupOfflineReward>() is not null)
                break;
            game.Close();
        }

        Assert.InRange(game.TakeOfflineReward(), ProjectUtility.GetOfflineValue(3600), ProjectUtility.GetOfflineValue(3630));
    }

    [Fact]
    public void ACrashDoesNotTurnTheTimePlayedIntoAnAbsence()
    {
        // Plays for longer than the shortest absence that is paid, so that mistaking play for
        // absence would bring up an offer.
        game.StartOnStage(Stage, built: true).Wait(Define.Get("offline_bonus_min_time") + 1);
        // The save holds this moment, and the crash follows at once, so almost no time lies
        // between it and the next start.
        Sys.User.Save(false);

        game.Leave(Exit.Crash, null);

        Assert.Null(game.Find<PopupOfflineReward>());
    }

    [Fact]
    public void ASecondAbsenceAddsToOneThatWasNotCollected()
    {
        game.StartOnStage(Stage, built: true).Minimise(Hour);
        var first = game.WaitForView<PopupOfflineReward>().RewardValue;

        // Leaves with the first offer still open. The new offer covers the half hour, and the
        // money ends up with both, so the first was paid on leaving. An odd amount works too: 7
        // gives 3, and 7 × 3 / 2 = 10 is 7 + 3.
        game.Minimise(Hour / 2);

        Assert.Equal(first / 2, game.TakeOfflineReward());
        Assert.Equal(first * 3 / 2, Money);
    }

    /// <summary>
    /// An absence equal to the minimum of 100 pays nothing, and 101 pays for all 101 seconds. 5000
    /// is cut to 3600 unless the cap is raised, and 9000 is cut to 7200 even then.
    /// </summary>
    [Theory]
    [InlineData(100, false, 0)]
    [InlineData(101, false, 101)]
    [InlineData(5000, false, 3600)]
    [InlineData(5000, true, 5000)]
    [InlineData(9000, true, 7200)]
    public void AnAbsenceIsPaidAboveTheMinimumAndUpToTheCap(int away, bool raisedCap, int paidSeconds)
    {
        game.StartOnStage(Stage, built: true);
        RulesBench.SetConstants(("offline_bonus_min_time", 100), ("offline_bonus_max_time", 3600),
            ("offline_bonus_max_time2", 7200));
        Sys.Shop.OfflineVIP = raisedCap;

        game.Minimise(TimeSpan.FromSeconds(away));
        game.Step(2);

        // Where no popup is found the pay counts as 0, which has to match the value for zero
        // seconds in the first row.
        Assert.Equal(ProjectUtility.GetOfflineValue(paidSeconds), game.Find<PopupOfflineReward>()?.RewardValue ?? 0);
    }

    [Fact]
    public void AVipDoublesOnceForFreeAndTheNextRewardStartsSingle()
    {
        game.StartOnStage(Stage);
        Sys.Shop.VIP = true;
        var popup = Offer(showBonus: true);
        // With the bonus free to a VIP, neither the plain button nor the advert is on offer.
        Assert.Equal((false, false), (popup.receiveBtn.Active, popup.ADBtn.Active));
        game.CollectReward();

        Assert.False(Offer(showBonus: false).VIPBtn.Active);
        game.CollectReward();
        game.WaitForRewards();
        // The first 10 is doubled to 20 and the second stays at 10. A bonus that carried over
        // would make 40.
        Assert.Equal(30, Sys.User.Cash.Value);

        PopupReward Offer(bool showBonus) =>
            game.Open<PopupReward>(
                view => view.Set((int)Config.RewardType.Currency, (int)Config.CurrencyID.Cash, 10, true, showBonus));
    }

    /// <summary>
    /// Brings a game to the last quest of the stage with this kind of reward, meets its target and
    /// taps it, so the reward is on its way when the caller goes on. Last throws if the stage has
    /// no such quest.
    /// </summary>
    private StageQuestData StartAtLastQuestPaying(Config.RewardType reward)
    {
        StageQuestData row = null!;
        game.StartOnStage(Stage, arrange: user =>
        {
            row = Tables.Get<StageQuest>().RowsOf(Stage).Last(quest => quest.reward_type == (int)reward);
            // Claims every quest before the wanted one, so ClaimedCount starts at order - 1 and
            // the wanted quest can be tapped. The callback also fills row, which is null until
            // StartOnStage has run it.
            GameDriver.SkipQuests(user, row.order - 1);
        });
        Quest.Find(row.order)!.Progress.Value = row.quest_value;
        game.TapQuest(Quest.Find(row.order)!);
        return row;
    }

    private static BigInteger TakeAnHourAway(GameDriver driver, int feverSeconds, Exit exit)
    {
        driver.StartOnStage(5, built: true, arrange: user => user.CurMode.FeverEndTime = feverSeconds);
        // Minimising keeps the game alive, and the other way ends and starts it, so the absence is
        // measured along both paths.
        if (exit == Exit.Minimise)
            driver.Minimise(Hour);
        else
            driver.Restart(Hour);
        return driver.TakeOfflineReward();
    }
}

/*
 * Plays tutorials inside a running game by following what they point at, then checks that the
 * lesson took effect and that ordinary play goes on afterwards. A test starts a tutorial by key
 * through a GameDriver and lets PlayTutorial advance it. The until callback is asked along the way
 * and stops the play by returning true, so some tests use it to pick a step and others to inspect
 * the state as it passes. Results are read from the static Sys, so a game has to be started before
 * they mean anything. Several tests end in AssertGameIsHandedBack, which compares the game with
 * its ordinary state.
 */
namespace Marvoli.Tests;

/// <summary>The shipped tutorials in the shipped game, by pointer.</summary>
public sealed class TutorialPlayTests : IDisposable
{
    /// <summary>
    /// Id of the facility in which the level-up test seats its manager, used as the key into
    /// FacilityState.
    /// </summary>
    private const int Stuffer = 1000;

    /// <summary>
    /// The campaign test stops once it has met this many tutorials and expects exactly these keys,
    /// so one that a playthrough does not start has to be excluded here.
    /// </summary>
    private static readonly string[] StartedInPlay =
        [.. TutorialKey.All.Except([TutorialKey.Quests, TutorialKey.Boosts, TutorialKey.Shop])];

    private readonly GameDriver game = NewDriver();

    public static TheoryData<string> EveryTutorial => [.. TutorialKey.All];

    public static TheoryData<string> TutorialsOfPlay => [.. StartedInPlay];

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(EveryTutorial))]
    public void ClickingWhereItPointsFinishesItAndDoesWhatItTeaches(string key)
    {
        game.StartTutorialInPlay(key).PlayTutorial().WaitForStage();

        Assert.DoesNotContain(game.Warnings, warning => warning.StartsWith("Tutorial"));
        // This comes before the game is handed back, because some lessons show only in passing
        // state: the shop's counts as learnt while PopupShop is still open.
        Assert.True(LessonIsLearnt(key));
        game.PlayTutorial();
        AssertGameIsHandedBack(game);
    }

    [Theory]
    [MemberData(nameof(TutorialsOfPlay))]
    public void ItCanBeSkippedAtAnyStepThatWaits(string key)
    {
        // Each pass plays a new game and skips one step later than the pass before, until the
        // tutorial ends before the cut is reached.
        for (int cut = 0; ; cut++)
        {
            using var run = NewDriver();
            run.StartTutorialInPlay(key);
            var seen = new HashSet<TutorialEntity?>();
            var tutorial = Sys.Tutorial.Running;
            // Add is true only for a step not seen before, so with cut = 2 the play stops when the
            // third distinct step comes up. A null curEntity counts as a step too. The first half
            // stops the play once another tutorial, or none, is running.
            run.PlayTutorial(until: running => running != tutorial || seen.Add(running.curEntity) && seen.Count > cut);
            if (Sys.Tutorial.Running != tutorial)
                return;

            run.SkipTutorial().PlayTutorial();
            AssertGameIsHandedBack(run);
        }
    }

    /// <summary>The greeting on a new stage is over before its way out would appear.</summary>
    public static TheoryData<string> TutorialsWithAWayOut => [.. TutorialKey.All.Except([TutorialKey.StageArrival])];

    [Theory]
    [MemberData(nameof(TutorialsWithAWayOut))]
    public void ItsWayOutCoversNeitherTheCountersAndQuestsNorWhatItPointsAt(string key)
    {
        game.StartTutorialInPlay(key).WaitUntil(() => Sys.Tutorial.Running is { skipBtn.Active: true });
        var hud = game.WaitFor<HUD>();
        Node[] top = [hud.Money_btn, hud.Material_btn, hud.Cash_btn, hud.MenuBtn, .. game.QuestBar.GetAll<HUDQuestComponent>()];
        int seen = 0;

        // The callback returns false on both paths, so it stops nothing: the tutorial plays on to
        // its end and the layout is checked at every call.
        game.PlayTutorial(until: tutorial =>
        {
            if (!tutorial.skipBtn.Active)
                return false;

            seen++;
            var skip = tutorial.skipBtn.ScreenRect;
            Assert.DoesNotContain(top, counter => counter.IsSeen && counter.ScreenRect.Overlaps(skip));
            // The way out rides on the guide, who may still be on her way out of the light.
            if (tutorial.Spotlight is { Active: true, Hole: { } hole } && !tutorial.Guide.ScreenRect.Overlaps(hole))
                Assert.False(hole.Overlaps(skip), $"the way out covers the spotlight at {tutorial.curEntity}");
            return false;
        });

        // Without this the test would pass even if the button had been hidden at every call and
        // nothing had been compared.
        Assert.True(seen > 0);
    }

    [Theory]
    [MemberData(nameof(TutorialsOfPlay))]
    public void ClosingTheWindowInTheMiddleLeavesAGameWithoutIt(string key)
    {
        game.StartTutorialInPlay(key);
        PlayHalf();

        game.Restart().WaitForStage().Wait(1);

        Assert.False(Sys.Tutorial.IsActive());
        AssertGameIsHandedBack(game);
    }

    /// <summary>Nothing that the campaign needs comes only from a lesson: without any of them it goes on past the last.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCampaignGoesOnWhenEveryTutorialIsSkippedOrTheWindowClosedInTheMiddle(bool closeTheWindow)
    {
        const int LastStageToTry = 16;
        var left = new HashSet<string>();
        var playthrough = new Playthrough(game)
        {
            Lesson = _ =>
            {
                // Read before the tutorial is skipped or the game restarted, since the key is
                // needed again afterwards to decide whether the event must be entered by hand.
                string key = Sys.Tutorial.ActiveTutorialKey;
                left.Add(key);
                if (closeTheWindow)
                {
                    PlayHalf();
                    game.Restart().WaitForStage();
                }
                else
                {
                    game.SkipTutorial();
                }

                // Without its lesson the event is still there, behind its button.
                if (key == TutorialKey.EventButton)
                    game.EnterEvent();
            },
        };

        game.Start();
        // Going one stage at a time lets the count be checked after each. LastStageToTry keeps a
        // tutorial that does not turn up from making this endless; the comparison below then
        // fails.
        while (left.Count < StartedInPlay.Length && Stage < LastStageToTry)
            playthrough.PlayTo(Stage + 1);
        // One stage more, to show that progress does not stop after the last lesson was left.
        playthrough.PlayTo(Stage + 1);

        Assert.Equal(StartedInPlay.Order(), left.Order());
        Assert.DoesNotContain(game.Warnings, warning => warning.StartsWith("Tutorial"));
    }

    [Theory]
    [InlineData(TutorialKey.StageArrival)]
    [InlineData(TutorialKey.Managers)]
    [InlineData(TutorialKey.FirstStage)]
    public void ALineThatGoesByItselfIsTypedToTheEndAndLeftUpToBeRead(string key)
    {
        game.StartTutorialInPlay(key);
        var guide = Sys.Tutorial.Running!.Guide;
        GuideLine? said = null;
        // NaN means that the current line is not fully typed yet. A line that vanishes in that
        // state fails the check below as well, because a comparison with NaN is false.
        double typedAt = double.NaN;
        // Holds the answer of the previous call, when the line now gone was still up, since that
        // decides whether the player could have sent it away.
        bool playerMovesOn = false;

        game.PlayTutorial(until: tutorial =>
        {
            // A hidden guide counts as no line, so hiding her ends a line just as the next one
            // does.
            var line = guide.IsSeen ? guide.contextOriginal : null;
            // A line typed at 10.0 s may go at 11.0 s but not at 10.5 s, which is under the 0.95 s
            // demanded.
            if (said is not null && line != said && !playerMovesOn)
                Assert.True(Time.Real - typedAt >= 0.95, $"\"{said.Marked}\" went {Time.Real - typedAt:0.00} s after it was typed");
            // The reset comes before the typing check, so a new line that is already complete gets
            // its own time in the same call.
            if (line != said)
                typedAt = double.NaN;
            if (line is not null && guide.isNext && double.IsNaN(typedAt))
                typedAt = Time.Real;

            // The player may go on as soon as a line asks for a tap, or the hand points somewhere.
            (said, playerMovesOn) = (line, tutorial.Hand.IsActive || guide.AwaitsTap);
            return false;
        });
    }

    [Fact]
    public void OnlyTheHoleTakesATapAndTheBackKeyDoesNothing()
    {
        game.StartTutorialInPlay(TutorialKey.Managers).PlayTutorial(until: IsAt(TutorialIdent.PopupManagerApplyBtn));
        var popup = game.WaitForView<PopupManagerSituate>();

        // The close button lies outside the hole here, so neither this click nor the back key may
        // close the popup or move the step on.
        game.ClickAt(popup.CloseBtn.ScreenRect.Center);
        game.Escape();
        game.Wait(1);

        Assert.Same(popup, Sys.UI.GetOpenPopupLastUI());
        Assert.True(IsAt(TutorialIdent.PopupManagerApplyBtn)(Sys.Tutorial.Running!));
    }

    [Fact]
    public void TheLessonsLevelCostsNothingAndASeatedManagerShowsTheGain()
    {
        game.StartTutorialInPlay(TutorialKey.ManagerLevelUp, user =>
        {
            user.SetReward(Config.RewardType.Manager, 1002, 5);
            user.CurMode.StageData.FacilityState[Stuffer].EquipManager(0, 1002);
        });
        // Waiting for the rewards keeps those still on their way from changing the amounts that
        // are noted next.
        game.PlayTutorial(until: IsAt(TutorialIdent.PopupManagerUpgradeBtn)).WaitForRewards();
        var pupil = Roster.Owned(1002)!;
        var before = (pupil.ManagerCount, Sys.Data.Material.Value);

        game.PlayTutorial();

        // The level has risen to 2 while the manager's count and the material are what they were
        // before the lesson.
        Assert.Equal((2, before), (pupil.ManagerLv, (pupil.ManagerCount, Sys.Data.Material.Value)));
        Assert.Empty(game.Warnings);
    }

    [Fact]
    public void SkippingTheManagerLessonAtOnceStillUnlocksTheCollection()
    {
        game.StartTutorialInPlay(TutorialKey.Managers).SkipTutorial();

        Assert.True(Sys.UI.GetUI<HUDBottom>()!.IsUnlockCardInventory);
    }

    [Fact]
    public void ArrivingShowsTheStageRewardWithoutPayingItAgain()
    {
        game.StartTutorialInPlay(TutorialKey.StageArrival);
        int gems = Sys.User.Cash.Value;

        game.PlayTutorial().WaitForRewards();

        // The first pair shows that the stage reward was already held when the tutorial started,
        // the second that displaying it added nothing.
        Assert.Equal((Tables.Get<StageSet>()[1].clear_reward_value, gems), (gems, Sys.User.Cash.Value));
    }

    /// <summary>Designing the first toy is part of the first stage.</summary>
    private static int Stage => Sys.Root.CurInGameType == InGameType.Select ? 1 : Sys.User.mainData.StageData.StageIdx;

    private static GameDriver NewDriver() => new() { FrameSeconds = 0.05 };

    /// <summary>
    /// A step that is not a FocusStep gives a null id, which equals no ident, so the answer is
    /// false instead of an exception.
    /// </summary>
    private static Func<TutorialMap, bool> IsAt(TutorialIdent id) => tutorial => (tutorial.curEntity as FocusStep)?.id == id;

    /// <summary>
    /// Keys without an arm, such as StageArrival and Quests, have no effect to test here; for them
    /// the finish and the absence of warnings have to do.
    /// </summary>
    private static bool LessonIsLearnt(string key) => key switch
    {
        TutorialKey.FirstStage => Sys.Data.StageData.FacilityState[1001].IsOpend && Sys.Quests.ClaimedCount == 1,
        TutorialKey.Managers => ProjectUtility.RunningStage!.FacilityStart.Auto,
        TutorialKey.ManagerLevelUp => Sys.Data.ManagerData.Any(manager => manager.ManagerLv == 2),
        TutorialKey.Boosts => Sys.Boost.IsBoost.Value,
        TutorialKey.Shop => Sys.UI.GetOpenUI<PopupShop>() is not null,
        TutorialKey.Fever => Sys.Fever.FeverTime.Value,
        TutorialKey.Hiring => Sys.Data.ReviseHierCardDatas.Rows[0][0] == ReviseHireCardData.Bought,
        TutorialKey.Exchange => ExchangeSysytem.Results.Count == 1,
        TutorialKey.EventButton => Sys.Root.CurInGameType == InGameType.Event,
        TutorialKey.EventPlay => Roulette.Record.RunCount == 1,
        _ => true,
    };

    private void PlayHalf()
    {
        // Counts the steps still in the map against half the number at the call: with 7 steps it
        // stops when 3 are left. A single step gives 0, so it would be played out.
        int steps = Sys.Tutorial.Running!.GetAll<TutorialEntity>().Count();
        game.PlayTutorial(until: tutorial => tutorial.GetAll<TutorialEntity>().Count() <= steps / 2);
    }

    /// <summary>Once what was left open is dealt with, all is as in ordinary play and the line answers a tap.</summary>
    private static void AssertGameIsHandedBack(GameDriver game)
    {
        new SensiblePlayer(game).ClearTheWay();
        var tycoon = Sys.InGame.GetInGame<InGameTycoon>()!;
        float speed = tycoon.GameSpeedMultiValue.Value;
        // Recalculating must leave the speed as it was; a difference means that a tutorial's speed
        // was still in force.
        tycoon.CalculateGameSpeed();

        Assert.Equal(tycoon.GameSpeedMultiValue.Value, speed);
        Assert.All(game.All<HudBar>(), bar => Assert.True(bar.IsScreenAction));
        Assert.All(Sys.UI.WorldCanvas.Children, group => Assert.True(group.Active));
        Assert.Equal((false, Sys.Camera!.zoomOutSize), (Sys.Camera.follow, Sys.Camera.cam.Size));

        // Dust left by a tutorial is swept before the facility is tried.
        if (tycoon.GetTutorialDust() is { } leftOver)
        {
            game.Sweep(leftOver);
            game.Wait(1);
        }
        var stuffer = game.Stage.FacilityStart;
        // An automatic facility does not wait for a tap, so either state counts as ready.
        game.WaitUntil(() => stuffer.Auto || stuffer.Spot.Waiting);
        game.Tap(stuffer.Spot);
        Assert.False(stuffer.Spot.Waiting);
    }
}

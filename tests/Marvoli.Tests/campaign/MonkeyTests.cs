namespace Marvoli.Tests;

public sealed class MonkeyTests
{
    [Fact]
    public void ASeedReplaysItsRunExactly()
    {
        Assert.Equal(Outcome(seed: 2), Outcome(seed: 2));

        static string Outcome(int seed)
        {
            using var monkey = new Monkey(seed);
            monkey.Run(600);
            return $"{string.Join(", ", monkey.Trail)} {Convert.ToHexString(monkey.Game.Platform.Storage.Files[SaveFiles.Current])}";
        }
    }

    /// <summary>A cloud that never answers covers the game for long spells, with a moment to press a button between them.</summary>
    [Fact]
    public void InputThatIsFreeOnlyBetweenTwoLooksIsNoBlock()
    {
        using var game = new GameDriver().StartOnStage(2);
        var eyes = new Eyes(game, new Random(1));
        var promises = new Promises(game, eyes);
        for (int spell = 0; spell < 4; spell++)
        {
            Sys.Loading.Show(false);
            for (int second = 0; second < 20; second++)
            {
                game.Wait(1);
                promises.CheckAfterAction();
            }
            Sys.Loading.Hide(true);
            game.Step();
            Assert.NotNull(eyes.ChooseButton());
        }
    }

    /// <summary>The monkeys start with such managers, and a lesson in levelling them up can then never be finished.</summary>
    [Fact]
    public void APlayerWhoseManagersAreAtTheTopHasHadTheLessonInLevelling()
    {
        using var game = new GameDriver().StartOnStage(2, built: true, tutorials: true, arrange: GameDriver.SeatHomeManagers);

        Sys.Tutorial.StartTutorial(TutorialKey.ManagerLevelUp);
        game.PlayTutorial();

        Assert.DoesNotContain(game.Warnings, warning => warning.Contains("gave up"));
    }

    /// <summary>A player answers the notice about a full disk, which comes up over a tutorial's mask.</summary>
    [Fact]
    public void TheWayBackAnswersANoticeOverATutorial()
    {
        using var game = new GameDriver().StartTutorialInPlay(TutorialKey.EventPlay);
        game.PlayTutorial(until: tutorial => tutorial.Hand.Active);
        Sys.User.Notices.Enqueue(SaveNotice.WriteFailed);
        SaveNoticeDialog.ShowPending();
        game.Wait(1);

        new WayBack(game, new Eyes(game, new Random(1))).Walk();

        Assert.False(Sys.Tutorial.IsActive());
    }
}

/*
 * Checks the tutorial runner with made-up tutorials: their order, skipping, the end callback and
 * the lookup of targets. Start registers a TutorialMap of test steps as an asset and starts it. A
 * step then stays active until Finish completes it and advances the game once, which lets the
 * runner move on. Callbacks are counted in endings, and Reported lists the events sent for the
 * steps.
 */
namespace Marvoli.Tests;

public sealed class TutorialEngineTests : IDisposable
{
    private const string First = TutorialKey.Fever, Second = TutorialKey.Hiring;

    private readonly GameDriver game = new GameDriver().StartBlank();
    /// <summary>
    /// Must stay below game: field initialisers run in textual order, and Sys.Tutorial is to be
    /// read after StartBlank.
    /// </summary>
    private readonly TutorialSystem tutorials = Sys.Tutorial;
    private int endings;

    /// <summary>
    /// Joins tutorial number and 1-based step, such as 6.2 for the second step of First.
    /// </summary>
    private IEnumerable<string> Reported =>
        game.Platform.Events.Where(sent => sent.Name == "m_tutorial").Select(sent => $"{sent["num"]}.{sent["sequence"]}");

    public void Dispose() => game.Dispose();

    [Fact]
    public void TutorialsRunInTurnAndOnceAndTheCallbackWaitsForTheLast()
    {
        Step[] first = [new(), new(instant: true), new()], second = [new()];
        Start(First, first);
        Start(Second, second);
        Assert.Equal((true, false), (tutorials.IsClearTuto(First), tutorials.IsActive()));

        game.Step();
        Finish(first[0]);
        // The instant second step is passed in the same game step, so the third is already active
        // while Second still waits its turn.
        Assert.Equal((true, false, 0), (first[2].Active, second[0].Active, endings));
        Finish(first[2]);
        Assert.Equal((true, 0), (second[0].Active, endings));
        Finish(second[0]);
        Assert.Equal((false, 1), (tutorials.IsActive(), endings));
        Assert.Equal(["6.1", "6.2", "6.3", "7.1"], Reported);

        Start(First, new Step());
        game.Step();
        // First has counted as cleared since it was first started, so it does not run again, but
        // the callback still comes.
        Assert.Equal((false, 2), (tutorials.IsActive(), endings));
    }

    [Fact]
    public void SkippingReportsTheRunningStepAndDropsTheRest()
    {
        Start(First, new Step(instant: true), new Step(), new Step());
        var skip = game.WaitFor<TutorialMap>().skipBtn;
        skip.Active = true;

        game.Click(skip);
        game.Step();

        Assert.Equal(["6.1", "6.2"], Reported);
        Assert.Equal((false, 1), (tutorials.IsActive(), endings));
    }

    [Fact]
    public void ATutorialWithNothingToWaitForEndsAtOnceAndBlocksNoOther()
    {
        var step = new Step();
        Start(First);
        game.Step();
        Assert.Equal((false, 1), (tutorials.IsActive(), endings));

        Start(Second, step);
        game.Step();
        Assert.True(step.Active && tutorials.IsActive(Second));
    }

    [Fact]
    public void TheFirstLivingRegisterHoldsATarget()
    {
        const TutorialIdent Id = TutorialIdent.IngameBoostUI;
        Node Register() => Sys.UI.UIRootT.Add(new Node().AsTutorialTarget(Id));

        var first = Register();
        Register();
        Assert.Same(first, tutorials.Resolve(Id));

        first.Destroy();
        // The second register is not promoted when the first is destroyed; the target stays empty
        // until a new one registers.
        Assert.Null(tutorials.Resolve(Id));
        Assert.Same(Register(), tutorials.Resolve(Id));
    }

    private void Start(string key, params Step[] steps)
    {
        // Registered before StartTutorial so that the asset exists when the tutorial starts. The
        // key must parse as a number.
        game.App.Assets.Register($"Tutorial_{key}", () => new TutorialMap(int.Parse(key), steps));
        tutorials.OnActiveTutoEnd = () => endings++;
        tutorials.StartTutorial(key);
    }

    private void Finish(Step step)
    {
        step.Done();
        game.Step();
    }

    private sealed class Step(bool instant = false) : TutorialEntity
    {
        /// <summary>
        /// An instant step is complete as soon as it starts; otherwise it stays incomplete until
        /// Done is called.
        /// </summary>
        public override void StartEntity() => Complete = instant;
    }
}

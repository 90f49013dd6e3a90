/*
 * Tests single tutorial steps by putting them into a small TutorialMap instead of playing a
 * shipped tutorial. Run registers the map as the asset for Key, starts it through Sys.Tutorial and
 * advances one frame, after which a test clicks, waits or moves the camera and looks at the step's
 * Complete flag. Key is removed from the user's Tutorial data while the stage is arranged, before
 * a test runs its steps. Map reads the running tutorial, so it can be used only while one is
 * active.
 */
using Popup = Marvoli.Game.TutorialEntityWaitUIBase.UIBaseType;

namespace Marvoli.Tests;

public sealed class TutorialStepTests : IDisposable
{
    private const string Key = TutorialKey.Quests;
    /// <summary>
    /// Stands for a subject that cannot be found, so it has to stay an ident that nothing on the
    /// arranged stage registers.
    /// </summary>
    private const TutorialIdent Unregistered = TutorialIdent.PopupHireDoubleBtn;

    /// <summary>
    /// The values are factories, so a step is built inside the test that runs it, once the game
    /// exists, and is not shared between tests.
    /// </summary>
    private static readonly Dictionary<string, Func<TutorialEntity>> LackingTheirSubject = new()
    {
        ["tap"] = () => new TutorialEntityClickWait { id = Unregistered },
        ["tap on a list cell"] = () => new TutorialEntityClickWait { id = TutorialIdent.PopupManagerSlot, targetIdx = 3 },
        ["line"] = () => new TutorialEntityConversationFocus("str_tutorial_hello") { id = Unregistered },
        ["timed spotlight"] = () => new TutorialEntityWaitUIFocus(60),
        ["spotlight"] = () => new TutorialEntityFocus { id = Unregistered },
        ["camera"] = () => new TutorialEntityInGameCamera { id = Unregistered },
        ["toy"] = () => new TutorialEntityFollowProduct { End = true },
        ["dust"] = () => new TutorialEntityDragDust(),
        ["cleared stage"] = () => new TutorialEntityStageClear(new Showcase()),
    };

    private readonly GameDriver game = new GameDriver().StartOnStage(1, built: true, arrange: user => user.Tutorial.Remove(Key));

    public static TheoryData<string> Subjects => [.. LackingTheirSubject.Keys];

    private static TutorialMap Map => Sys.Tutorial.Running!;

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(Subjects))]
    public void AStepWhoseSubjectIsMissingCompletes(string subject)
    {
        Run(LackingTheirSubject[subject]());

        // Nobody taps or drags here, so the step has to give up by itself within the limit.
        game.WaitUntil(() => !Sys.Tutorial.IsActive(), atMost: 1.5);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATapInTheHoleReachesItsButtonOnceAndNotBeforeItWouldAnswer(bool checkUI)
    {
        int clicks = 0;
        var button = Sys.UI.UIRootT.Add(new Button { Interactable = false }.Sized(200).OnClick(() => clicks++));
        var step = new TutorialEntityClickWait { target = button, checkUI = checkUI };
        Run(step);

        // The button is under this click but not interactable, so neither the button nor the step
        // may take it.
        game.ClickAt(Screen.Center);
        button.Interactable = true;
        // The button is 200 wide and reaches 100 from the centre: 160 misses it, while the later
        // click at 90 hits it.
        game.ClickAt(Screen.Center + new Vector2(160, 0));
        Assert.Equal((0, false), (clicks, step.Complete));

        game.ClickAt(Screen.Center + new Vector2(90, 0));
        Assert.Equal((1, true), (clicks, step.Complete));
    }

    [Fact]
    public void TheHoleFollowsItsTargetWhenTheCameraMoves()
    {
        var step = new TutorialEntityClickWait { id = TutorialIdent.FacilityFirst_Slot };
        Run(step);
        var before = step.ClickAble;

        // Half the camera size shows the world twice as large, hence the doubled width expected
        // below.
        Sys.Camera!.FocusPositionImmediately(step.target!.WorldPosition, Camera.DefaultSize / 2);
        game.Step(2);

        Assert.Equal(before.Width * 2, step.ClickAble.Width, 1f);
        Assert.Equal(0, Vector2.Distance(step.target.ScreenPosition, Map.Spotlight.Hole!.Value.Center), 1f);
    }

    /// <summary>
    /// With no constant the step's own mask decides; 0 keeps the light off despite a mask, and 1
    /// dims without one.
    /// </summary>
    [Theory]
    [InlineData(null, false, false)]
    [InlineData(null, true, true)]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    public void TheTuningConstantOverrulesAStepsMask(int? constant, bool mask, bool dims)
    {
        if (constant is { } value)
            RulesBench.SetConstants(("tutorial_mask", value));

        Run(new TutorialEntityWaitUIFocus(1) { id = TutorialIdent.QuestStage, mask = mask });

        Assert.Equal(dims, Map.Spotlight.Active);
    }

    [Fact]
    public void TheFirstTapFinishesTheTypingAndTheSecondTheLine()
    {
        var toy = new Showcase();
        var step = new TutorialEntityConversation("str_tutorial_hello") { ProductImg = toy };
        Run(step);
        // Short enough to leave the line partly typed; were it complete, the first tap would
        // already finish the step.
        game.Wait(0.4);

        game.ClickAt(Screen.Center);
        Assert.Equal((true, false), (Map.Guide.isNext, step.Complete));
        game.ClickAt(Screen.Center);
        Assert.True(step.Complete);
        Assert.Equal(("minigame_result_111", true), (Sys.Data.SelectProductResult, toy.Sprite is not null));
    }

    /// <summary>
    /// Brackets are not counted: the three characters shown are "a", the space and "b". The rest,
    /// "c d", follows in a fully transparent colour, so it still takes up its width.
    /// </summary>
    [Fact]
    public void AHalfTypedLineKeepsItsStressAndTheRoomOfTheRest() =>
        Assert.Equal("a <#E0457B>b<#00000000>c d", new GuideLine("a [bc] d").Typed(3));

    [Fact]
    public void APopupWaitAndTheOpenersCallbacksBothRun()
    {
        bool filled = false, shown = false;
        // The first step waits for the popup to show and the second, with showWait off, for it to
        // go.
        TutorialEntityWaitUIBase opens = new(Popup.PopupFever), closes = new(Popup.PopupFever) { showWait = false };
        Run(opens, closes);

        // The opener hooks OnUIShowAfter while the step is waiting for the same popup, so both
        // have to be called for the checks below to hold.
        var popup = game.Open<PopupFever>(view =>
        {
            filled = true;
            view.OnUIShowAfter += () => shown = true;
        });
        Assert.Equal((true, true, true, false), (filled, shown, opens.Complete, closes.Complete));

        popup.Hide();
        game.WaitUntil(() => closes.Complete, atMost: 1);
    }

    [Fact]
    public void StepsThatCompleteAtOnceAllPassInOneFrame()
    {
        var marker = Sys.UI.UIRootT.Add(new Node());
        var area = Sys.UI.UIRootT.Add(new Node().Sized(100));
        var tap = new TutorialEntityClickAny { ClickAble = area };
        // Run advances a single frame, so the first four steps must all complete in it for the tap
        // to be current afterwards.
        Run(
            new TutorialEntityWorldPosition(TutorialIdent.FacilityStart_Slot) { activeList = { marker } },
            new TutorialEntityGotoShopCardPack(),
            new TutorialEntityLockFree(false),
            new TutorialEntityInGameCamera { Immediately = true, basicZoom = true },
            tap);

        Assert.Equal((tap, false), (Map.curEntity, Map.Lock.Active));
        Assert.Equal(0, Vector2.Distance(game.Stage.FacilityStart.Spot.ScreenPosition, marker.ScreenPosition), 1f);

        // The area is 100 wide, so 80 from the centre lies outside it.
        game.ClickAt(Screen.Center + new Vector2(80, 0));
        Assert.False(tap.Complete);
        game.ClickAt(Screen.Center);
        Assert.True(tap.Complete);
    }

    private void Run(params TutorialEntity[] steps)
    {
        // The asset has to be registered before the start, which finds the map by this name.
        game.App.Assets.Register($"Tutorial_{Key}", () => new TutorialMap(0, steps));
        Sys.Tutorial.StartTutorial(Key);
        game.Step();
    }
}

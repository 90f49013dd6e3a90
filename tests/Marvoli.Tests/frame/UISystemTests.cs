/*
 * Drives UISystem through the whole life of its views: loading, stacking, showing, hiding and
 * unloading, with their effects on the screen lock and the HUD. The small views at the end of the
 * class stand for the kinds of view that matter here, and their path attributes decide how they
 * are found. Loading and animation take game time, so a test must wait or step before it looks at
 * a result, or act at once to catch a view halfway.
 */
namespace Marvoli.Tests;

public sealed class UISystemTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().StartBlank();
    private readonly UISystem ui = Sys.UI;

    /// <summary>
    /// Makes the views declared in this assembly loadable by their paths; without it OpenUI could
    /// not find them.
    /// </summary>
    public UISystemTests() => AssetCatalog.Install(typeof(UISystemTests).Assembly);

    public void Dispose() => game.Dispose();

    [Fact]
    public void PopupsStackAndTheBackKeyTakesOnlyTheNewestOnceItHasShown()
    {
        UIBase bottom = game.Open<Plain>(), middle = game.Open<PopupMessage>();
        ui.OpenUI<Skinned>();
        // The newest popup has not shown yet, so this key press closes neither it nor the one
        // below, and all three are there to be ordered.
        game.Escape();
        var top = game.WaitForView<Skinned>();
        Assert.Equal([10000, 10100, 10200], [bottom.Order, middle.Order, top.Order]);

        middle.Hide();
        // Hiding the middle popup sets its order to 0 and moves the top one down a step, from
        // 10200 to 10100, so the stack keeps no gap.
        Assert.Equal([10000, 0, 10100], [bottom.Order, middle.Order, top.Order]);

        top.DontCloseInteraction = true;
        game.Escape();
        Assert.Equal(2, ui.GetOpenPopupCount());
        // A popup with DontCloseInteraction withstands this call as well as the back key, so only
        // the bottom one closes.
        ui.ClosePopupAll();
        Assert.Equal((false, true), (bottom.IsOpen, top.IsOpen));
    }

    [Fact]
    public void AnOpeningDuringTheLoadIsDroppedAndClosingIsToldAsTheHideStarts()
    {
        List<string> calls = [];
        ui.OpenUI<Plain>(_ => calls.Add("load"), () => calls.Add($"close with {ui.GetOpenPopupCount()} open"));
        // Asked for while the first request is still loading, so neither of its callbacks may ever
        // run.
        ui.OpenUI<Plain>(_ => calls.Add("second load"), () => calls.Add("second close"));
        var view = game.WaitForView<Plain>();

        view.Hide();
        view.Hide();

        Assert.Equal(["load", "close with 0 open"], calls);
        // The close callback has already run, with the view off the count, but the node stays
        // active while the hide plays out.
        Assert.True(view.Active);
    }

    /// <summary>
    /// Skinned declares its event path before its plain one. Stage 10002 has a skin of its own and
    /// gets it; 10000 has none, so the plain path is used and the theme reports -1.
    /// </summary>
    [Theory]
    [InlineData(10002, 10002)]
    [InlineData(10000, -1)]
    public void TheAddressDeclaredFirstThatAppliesGivesTheSkin(int stage, int skin)
    {
        Assert.Equal(skin, game.Open<Skinned>(eventStage: stage).Theme.EventStage);
        Assert.Equal(-1, game.Open<PopupMessage>(eventStage: stage).Theme.EventStage);
    }

    [Fact]
    public void AViewWithOnlyAnEventAddressOpensForNoOtherStage()
    {
        // Without an event stage there is no plain path to fall back on, and the error names the
        // attribute that is missing.
        Assert.Contains("UIPathAttribute", game.ExpectError(() => ui.OpenUI<EventOnly>()));
        Assert.True(game.Open<EventOnly>(eventStage: 10001).IsOpen);
    }

    [Fact]
    public void ADoubleClickConfirmsOnce()
    {
        int confirmed = 0;
        PopupMessage.Open("Pay", "Pay?", () => confirmed++);

        game.DoubleClick(game.WaitForView<PopupMessage>().YesBtn);

        Assert.Equal(1, confirmed);
    }

    [Fact]
    public void AnAnswerCanBringUpTheNextMessage()
    {
        PopupMessage.Open("First", "", () => PopupMessage.Open("Second", ""));
        var dialog = game.WaitForView<PopupMessage>();

        game.Click(dialog.YesBtn);

        // The callback opens the second message in the same dialog while the first is being
        // answered, so the click must not end by closing it.
        Assert.True(dialog.IsOpen);
    }

    [Theory]
    [InlineData("open")]
    [InlineData("hiding")]
    [InlineData("closing")]
    public void AReopenedPopupIsSeenAndCanBeClosed(string moment)
    {
        var view = game.Open<Plain>();
        game.Wait(1);
        // Reopens the popup from inside its own hide, the moment when its state is halfway between
        // open and closed.
        if (moment == "closing")
            view.OnUIHide += () => ui.OpenUI<Plain>();
        if (moment != "open")
            view.Hide();
        ui.OpenUI<Plain>(again => again.OnUIShowAfter = () => { });
        game.Wait(1);

        // However it was reopened, the popup is fully shown and counted once.
        Assert.Equal((UIPhase.Shown, 1), (view.Phase, ui.GetOpenPopupCount()));
        Assert.True(game.CanReach(view.closeBtn!));
        game.Escape();
        Assert.False(view.IsOpen);
    }

    [Theory]
    [InlineData("shows")]
    [InlineData("hides")]
    [InlineData("unloads")]
    public void TheScreenIsLockedWhileASheetAwaitsTheCameraAndNoLonger(string ending)
    {
        // Sets the camera moving, which keeps the sheet waiting: it is loaded but not visible, and
        // the lock holds off input meanwhile.
        Sys.Camera!.FocusPosition(new Vector2(0, -500));
        ui.OpenUI<Sheet>();
        game.Wait(1);
        var sheet = ui.GetUI<Sheet>()!;
        Assert.Equal((true, false), (ui.LockScreen.Active, sheet.Visible));

        if (ending == "hides")
            sheet.Hide();
        if (ending == "unloads")
            ui.UnLoadUIAll();
        game.Wait(2);

        // The lock must go in all three endings; a sheet hidden or unloaded during the wait must
        // not appear afterwards.
        Assert.Equal((false, ending == "shows"), (ui.LockScreen.Active, sheet.IsOpen));
    }

    [Fact]
    public void AToastNeverLocksTheScreen()
    {
        ProjectUtility.CloseActionNotiSequence(1001, PopupToastShortCut.NewFloor);
        PopupToastmessage.Open("Hello");

        Assert.False(game.TryWaitUntil(() => ui.LockScreen.Active, atMost: 1));
        // Shows that a toast really did open, since the check above would also pass if nothing
        // had.
        Assert.NotNull(ui.GetOpenUI<PopupToastShortCut>());
    }

    [Fact]
    public void APopupOverAnotherLeavesTheHUDAsItFoundIt()
    {
        var hud = game.Open<Hud>();
        var below = game.Open<Plain>();
        var sheet = game.Open<Sheet>();
        // The sheet asks for OnlyBottom, one of the types this HUD lists, so the HUD's own action
        // is off and its top setting on while the sheet is up.
        Assert.Equal((false, true), (hud.IsScreenAction, hud.IsScreenTopOn()));

        sheet.Hide();
        Assert.Equal((true, false), (hud.IsScreenAction, hud.IsScreenTopOn()));

        // Switched off by hand so that the true below can only come from hiding the last popup.
        hud.ScreenAction(false);
        below.Hide();
        Assert.True(hud.IsScreenAction);
    }

    [Fact]
    public void AFillsWatchEndsWithTheNextFillOrTheHide()
    {
        var value = new ReactiveProperty<int>();
        List<string> seen = [];
        // Skip(1) drops the value that a subscriber gets at once, so only later changes are
        // recorded. The second opening refills the same view and ends this watch; otherwise "old
        // 1" would be heard too.
        game.Open<Plain>(view => view.Watch(value.Skip(1), v => seen.Add($"old {v}")));
        var view = game.Open<Plain>(view => view.Watch(value.Skip(1), v => seen.Add($"new {v}")));

        value.Value = 1;
        view.Hide();
        game.Wait(1);
        value.Value = 2;

        Assert.Equal(["new 1"], seen);
    }

    [Fact]
    public void FloatingWidgetsShareAGroupAndOneAskedForBeforeAnUnloadNeverArrives()
    {
        List<Widget> loaded = [];
        // Still loading when everything is unloaded, so its callback never runs and the list ends
        // with three entries, not four.
        ui.LoadFloatingUI<Widget>(loaded.Add);
        ui.UnLoadUIAll();
        foreach (bool caching in (bool[])[true, true, false])
            ui.LoadFloatingUI<Widget>(loaded.Add, caching);
        game.Step();

        var first = ui.GetFloatingUI<Widget>()!;
        // The two cached requests receive one shared widget; the uncached one gets a new widget
        // beside it under the same parent.
        Assert.Equal([first, first, first.Parent!.Children[1]], loaded);
    }

    [Fact]
    public void AHUDPageOpenedTwiceIsOffTheListAfterOneHide()
    {
        game.Open<Hud>();
        game.Open<Hud>().Hide();

        // An entry left over from the second opening would keep this true after the page has gone.
        Assert.False(ui.IsScreenAction(UIBase.HUDType.OnlyBottom));
    }

    [Fact]
    public void AWaiterHearsOfItsOwnViewOnce()
    {
        List<UIBase> heard = [];
        // Registered before the view exists; neither the other popup nor a second opening of Plain
        // may call it.
        ui.GetUI<Plain>(heard.Add);

        game.Open<Skinned>();
        var view = game.Open<Plain>();
        game.Open<Plain>();

        Assert.Equal([view], heard);
    }

    [Fact]
    public void AViewThatFailedToLoadCanBeAskedForAgain()
    {
        // The factory returns an object that is no view, so the load fails in the next step rather
        // than in OpenUI.
        AssetStore.Current.Register("UI/Popup/Plain", () => new object());
        ui.OpenUI<Plain>();
        game.ExpectError(() => game.Step());

        // Puts the working factory back; the opening below then succeeds only if the failed load
        // left no request pending.
        AssetCatalog.Install(typeof(UISystemTests).Assembly);
        Assert.True(game.Open<Plain>().IsOpen);
    }

    [Fact]
    public void ALabelThatOutlivesTheUIFollowsTheLanguageWhenNextShown()
    {
        var label = Sys.Root.MainCanvas.Add(Kit.Text("str_button_confirm")).Inactive();
        Sys.InGame.CurInGame!.UnLoad();
        Sys.User.Language = Config.Language.ko;
        // The label is inactive during the refresh, so it has to pick up the new language when it
        // is activated.
        LocalizeString.RefreshAll();

        label.Active = true;

        Assert.Equal("확인", label.Text);
    }

    /// <summary>
    /// Closable hands out the close button, which the tests use to see whether a reopened popup can
    /// be reached.
    /// </summary>
    private abstract class TestPopup : UIBase
    {
        protected override Node Build(Theme theme) => Kit.Dialog(theme, "Test").Closable(out closeBtn);
    }

    [UIPath("UI/Popup/Plain")]
    private sealed class Plain : TestPopup;

    [UIEventPath("Event/{0}/Skinned")]
    [UIPath("UI/Popup/Skinned")]
    private sealed class Skinned : TestPopup;

    [UIEventPath("Event/{0}/EventOnly")]
    private sealed class EventOnly : TestPopup;

    [UIPath("UI/InGame/Widget")]
    private sealed class Widget : Node;

    [UIPath("UI/Popup/Sheet")]
    private sealed class Sheet : FullScreenUI
    {
        public Sheet() => anitype = toptype = HUDType.OnlyBottom;

        protected override Node Build(Theme theme) => new();
    }

    /// <summary>
    /// Records what UISystem tells a HUD page, starting with its action on and its top setting off.
    /// </summary>
    [UIPath("UI/Page/TestHud", hud: true)]
    private sealed class Hud : UIBase, IScreenAction
    {
        private bool onTop;

        public HUDType[] HudType => [HUDType.All, HUDType.OnlyBottom];
        public bool IsScreenAction { get; private set; } = true;

        public void ScreenAction(bool value) => IsScreenAction = value;

        public bool IsScreenTopOn() => onTop;

        public void ScreenTopOn(bool value) => onTop = value;

        protected override Node Build(Theme theme) => new();
    }
}

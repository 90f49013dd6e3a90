/*
 * Plays the purchase of floors and slots on a small line, from the add site and its sheets through
 * PopupNewFacility to the coins that leave. The usual path is to raise the level that the
 * condition asks for, set Money, tap the site or slot button, and then press StartBtn, because the
 * price is taken there and not at the first tap. The later tests cover the slot bubbles and the
 * shortcut toast that leads the camera to the site. The lengths of the waits are part of what is
 * checked.
 */
using static Marvoli.Game.InGameFacilityAddUI;

namespace Marvoli.Tests;

public sealed class BuildingTests : SmallLine
{
    /// <summary>
    /// Searched for at each use, so a check made after a floor opens reads the site as it is then,
    /// with the next floor's condition.
    /// </summary>
    private InGameFacilityAddUI Site => Game.WaitFor<InGameFacilityAddUI>();
    private InGameFacility BoothFloor => Game.Stage.GetFacility(0)!;

    [Fact]
    public void TheSiteWaitsForTheLevelThenTheMoneyAndIsPaidWhenThePopupCloses()
    {
        // The price is 500, so this is one coin short. While the level is missing too, the site
        // asks for the level first.
        Money = 499;
        Assert.Equal(State.ConditionLevel, Site.CurState);
        Record(Stuffer).IncreaseLevel(4);
        Assert.Equal(State.ConditionGold, Site.CurState);
        Assert.True(Site.BuildBtn.LooksLocked);
        Game.Tap(Site.BuildBtn);
        Assert.Equal("1 more coins and it's yours!", Game.WaitForToast());
        Assert.Null(Game.Find<PopupNewFacility>());
        Money = 500;
        Assert.Equal(State.ConditionComplete, Site.CurState);

        Game.ScrollTo(Site);
        // Two quick clicks lead to one popup, and nothing is paid yet: Money is still 500. The
        // texts give the value of the line before and after, 10 and 10 + 20.
        Game.DoubleClick(Site.BuildBtn);
        var popup = Game.WaitFor<PopupNewFacility>();
        Assert.Equal(("10", "30", 500), (popup.TextBefore.Text, popup.TextAfter.Text, (int)Money));

        // The second click must not buy again: 500 goes once, and Painter, the next floor, stays
        // closed while the site asks for its level.
        Game.DoubleClick(popup.StartBtn);
        Assert.Equal((true, false, 0), (Record(Booth).IsOpend, Record(Painter).IsOpend, (int)Money));
        Assert.Equal(State.ConditionLevel, Site.CurState);
        Assert.Contains(("floor", 1L), Game.Platform.Events.Single(sent => sent.Name == "m_open_facility").Values);
    }

    [Fact]
    public void AFloorThatCanNoLongerBePaidForIsNotBuilt()
    {
        Record(Stuffer).IncreaseLevel(4);
        Money = 500;
        Game.Tap(Site.BuildBtn);

        // The popup was opened with enough money, so the price has to be checked again on
        // confirmation. One missing coin means no floor, no payment and a toast.
        Money = 499;
        Game.Click(Game.WaitFor<PopupNewFacility>().StartBtn);

        Assert.Equal((false, 499), (Record(Booth).IsOpend, (int)Money));
        Assert.Equal(Localize.Get("str_toast_build_not_paid"), Game.WaitForView<PopupToastmessage>().GetAll<Label>().Single().Text);
    }

    [Fact]
    public void AFloorWhoseUnveilingIsUpWhenTheWindowIsMinimisedIsBuilt()
    {
        Record(Stuffer).IncreaseLevel(4);
        Money = 500;
        Game.Tap(Site.BuildBtn);
        Game.WaitForView<PopupNewFacility>();

        // Minimising settles the open popup just as StartBtn would: the 500 coins are taken, Booth
        // opens and the popup is gone.
        Game.Minimise(TimeSpan.FromSeconds(5));

        Assert.Equal((true, 0), (Record(Booth).IsOpend, (int)Money));
        Assert.Null(Sys.UI.GetOpenUI<PopupNewFacility>());
    }

    [Fact]
    public void TheSheetLeadsToTheUpgradeThatIsMissingAndThenSellsTheFloor()
    {
        // Level 3 of the 4 asked for fills the bar to 3 / 4 = 0.75, and the lock shows instead of
        // the build button.
        Record(Stuffer).IncreaseLevel(3);
        Money = 100;
        var panel = OpenSheet();
        Assert.Equal(("3/4", 0.75f), (panel.ConditionBar.Label.Text, panel.ConditionBar.Value));
        Assert.True(panel.LockMarker.Active && !panel.BuildBtn.Active);

        Game.Click(panel.GotoBtn);
        var arrow = Game.WaitFor<InGameFocusArrow>();
        Assert.Equal(Widget(Stuffer).UpgradeBtn.WorldPosition, arrow.WorldPosition);
        // The tap buys the missing level and dismisses the arrow. The reopened sheet then shows
        // the build button, but locked, as the coins left are short of 500.
        Game.Tap(Widget(Stuffer).UpgradeBtn);
        Assert.False(arrow.Active);

        panel = OpenSheet();
        Assert.True(panel.BuildBtn.LooksLocked);
        // A level far beyond the condition still reads 4/4 and 1, and the open panel follows
        // without being reopened.
        Record(Stuffer).IncreaseLevel(40);
        Assert.Equal(("4/4", 1f), (panel.ConditionBar.Label.Text, panel.ConditionBar.Value));
        Money = 500;
        Game.Click(panel.BuildBtn);
        Game.Click(Game.WaitFor<PopupNewFacility>().StartBtn);
        Assert.Equal((true, 0), (Record(Booth).IsOpend, (int)Money));

        // Waits for the Shown phase, so that later clicks do not fall into the opening movement.
        OfferPanel OpenSheet()
        {
            Game.Tap(Site.InfoBtn);
            Game.WaitUntil(() => Sys.UI.GetUI<PopupBottomFacility>() is { Phase: UIPhase.Shown });
            return Game.WaitFor<PopupBottomFacility>().Panel;
        }
    }

    [Fact]
    public void ZoomedInOnTheSiteTheViewTakesInTheWholeCardOfTheMachineAbove()
    {
        float barsBottom = Game.QuestBar.StageBar!.ScreenRect.Bottom;
        Game.Tap(Site.InfoBtn);
        Game.WaitFor<PopupBottomFacility>();
        // The camera is still travelling when the sheet appears, so the screen rectangles can be
        // compared only once focusing ends.
        Game.WaitUntil(() => Sys.Camera is { focusing: false });

        Assert.True(Camera.Main.Zoom > 1);
        Assert.True(Widget(Stuffer).ScreenRect.Top <= barsBottom, $"{Widget(Stuffer).ScreenRect} under bars from {barsBottom}");
    }

    [Fact]
    public void TheWheelScrollsOverTheSitesButtonsAndATapOnTheSiteOpensItsSheet()
    {
        float before = Camera.Main.Position.Y;
        // The pointer is over a button, which must pass the wheel on to the field.
        Game.Wheel(Site.InfoBtn.ScreenPosition, 1);
        Game.Wait(1);
        Assert.True(Camera.Main.Position.Y > before);

        Game.Tap(Game.Stage.GetFacilityEmpty);
        Game.WaitFor<PopupBottomFacility>();
    }

    [Fact]
    public void EachSlotHasItsOwnConditionAndPriceAndThereIsNoFourth()
    {
        BuildFloor();
        Record(Booth).IncreaseLevel(4);
        Money = 149;
        Game.Tap(BoothFloor.AddSlot!);
        var panel = Game.WaitFor<PopupBuilding>().Panel;

        // The panel was opened one coin short. It has to follow the new sum by itself, as its
        // button is clicked without reopening it.
        Money = 150;
        Game.Click(panel.BuildBtn);
        var popup = Game.WaitFor<PopupNewFacility>();
        Assert.Equal(("X1", "X2"), (popup.TextBefore.Text, popup.TextAfter.Text));
        Game.Click(popup.StartBtn);
        Assert.Equal((2, 0), (Record(Booth).SlotCount, (int)Money));

        // The third slot waits for the painter, which is not built.
        Money = 1000;
        Game.Wait(0.5);
        Game.Tap(BoothFloor.AddSlot!);
        // There is no Painter machine to lead to, so the button answers with a toast.
        Game.Click(Game.WaitFor<PopupBuilding>().Panel.GotoBtn);
        Game.WaitFor<PopupToastmessage>();

        Record(Painter).IncreaseLevel(2);
        ProjectUtility.OpenFacilitySlot(Booth, 1);
        // The first call pays 333 for the third slot and leaves 667 of the 1000. This one must
        // neither add a fourth slot nor take money.
        ProjectUtility.OpenFacilitySlot(Booth, 1);
        Assert.Equal((3, 667), (Record(Booth).SlotCount, (int)Money));
    }

    [Fact]
    public void TheLockAndAPriceThatIsShortSayWhatIsMissingAndOnlyAPayablePriceHasABadge()
    {
        BuildFloor();
        Money = 149;
        Game.Tap(BoothFloor.AddSlot!);
        var popup = Game.WaitForView<PopupBuilding>();
        var panel = popup.Panel;
        Assert.False(GameDriver.IsSeen(BoothFloor.AddSlot!.GetAll<RedDot>().Single()));

        Game.Click(panel.LockMarker);
        Assert.Equal("Needs Dye Booth at Lv.4", Game.WaitForToast());

        // Now the price alone stands in the way, so the complaint changes from the level to the
        // missing coin. The popup stays open and no unveiling starts.
        Record(Booth).IncreaseLevel(4);
        Assert.True(panel.BuildBtn.LooksLocked);
        Assert.False(GameDriver.IsSeen(panel.BuyBadge));
        Game.Click(panel.BuildBtn);
        Assert.Equal("1 more coins and it's yours!", Game.WaitForToast());
        Assert.True(popup.IsOpen);
        Assert.Null(Game.Find<PopupNewFacility>());

        // The last coin arrives while the popup is open, and the locked look and the badge change
        // together at exactly 150.
        Money = 150;
        Assert.True(!panel.BuildBtn.LooksLocked && GameDriver.IsSeen(panel.BuyBadge));
    }

    [Fact]
    public void AnAffordableSlotShowsItsPriceBeforeItIsPaid()
    {
        BuildFloor();
        Record(Booth).IncreaseLevel(4);
        Money = 1000;
        Game.Wait(0.5);
        Game.ScrollTo(BoothFloor.AddSlot!);
        // Even with the level met and money to spare, the tap buys nothing: there is still 1 slot
        // and 1000 coins. StartBtn later takes 150 and leaves 850.
        Game.Tap(BoothFloor.AddSlot!);
        var panel = Game.WaitForView<PopupBuilding>().Panel;
        Assert.Equal((1, 1000, "150", true), (Record(Booth).SlotCount, (int)Money, panel.BuildBtn.Label.Text, !panel.BuildBtn.LooksLocked));

        Game.Click(panel.BuildBtn);
        Game.Click(Game.WaitFor<PopupNewFacility>().StartBtn);
        Assert.Equal((2, 850), (Record(Booth).SlotCount, (int)Money));
    }

    [Fact]
    public void SlotsSpeakInTurnFromTheNewcomerOn()
    {
        BuildFloor();
        Game.Wait(2);
        // Given 3, the bubbles start at slot index 2 and wrap round to 0 and 1. Each wait of 1.6
        // seconds must find them one slot further, and after the third they are destroyed.
        BoothFloor.ShowSlotDialogue(3);
        var bubbles = Game.WaitFor<InGameSlotDialogue>();

        foreach (int slot in new[] { 2, 0, 1 })
        {
            Assert.Equal(BoothFloor.GetSlot(slot).GetProgressTr().WorldPosition, bubbles.WorldPosition);
            Game.Wait(1.6);
        }
        Assert.True(bubbles.IsDestroyed);
    }

    [Fact]
    public void TheShortcutToastLeavesOnceOrLeadsToTheSite()
    {
        int closed = 0;
        Sys.UI.OpenUI<PopupToastShortCut>(toast => toast.Show(Booth, PopupToastShortCut.NewFloor, () => closed++));
        // The toast is still up at 2.9 seconds and has closed by 3.9, running its callback once.
        Game.Wait(2.9);
        Assert.Equal(0, closed);
        Game.Wait(1);
        Assert.Equal(1, closed);

        // Takes the view well away from the site, so that arriving there later proves that the
        // button moved the camera.
        Game.Wheel(Screen.Center, 6);
        Game.Wait(2);
        float away = Camera.Main.Position.Y;
        ProjectUtility.CloseActionNotiSequence(Booth, PopupToastShortCut.NewFloor);
        Game.Wait(0.5);
        Game.Click(Game.WaitFor<PopupToastShortCut>().GotoBtn);
        var arrow = Game.WaitFor<InGameFocusArrow>();
        Assert.Equal(Site.WorldPosition, arrow.WorldPosition);
        Game.WaitUntil(() => Sys.Camera is { focusing: false });
        Assert.True(away > Site.WorldPosition.Y + 100);
        Assert.Equal(Site.WorldPosition.Y, Camera.Main.Position.Y, 1);

        // The arrow goes out by itself within this time. The count stays at 1, because the first
        // toast's callback must not run again for the second toast.
        Game.Wait(3.2);
        Assert.Equal((false, 1), (arrow.Active, closed));
    }

    [Fact]
    public void TheFieldBesideTheShortcutToastsButtonCanStillBeDragged()
    {
        var toast = Game.Open<PopupToastShortCut>(toast => toast.Show(Booth, PopupToastShortCut.NewFloor));
        var icon = toast.GetAll<Image>().First(image => image.Sprite == FieldLook.IconOf(Booth));
        float before = Camera.Main.Position.Y;

        // The drag starts on the icon, not on the button, and the toast has to let it through to
        // the field. It counts in either direction, hence the absolute difference.
        Game.Drag(icon.ScreenPosition, icon.ScreenPosition - new Vector2(0, 400));

        Assert.True(toast.IsOpen);
        Assert.True(Math.Abs(Camera.Main.Position.Y - before) > 100);
    }
}

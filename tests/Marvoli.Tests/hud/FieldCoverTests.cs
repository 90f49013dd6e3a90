/*
 * Compares rectangles on the screen to prove that bars, pin and pointing hands leave the important
 * parts of the field uncovered. HudCover supplies the area free of bars and the cards on the
 * field; AssertInTheClear checks a node against the first, and GloveParts gives the shape of the
 * hand for the overlap checks. Nodes of the field move on the screen with the camera, so the tests
 * wait for it to stop focusing, or place it themselves, before they measure.
 */
namespace Marvoli.Tests;

/// <summary>The bars, the pin and the hands over the cards of the play field: none may hide what the player reads or taps.</summary>
public sealed class FieldCoverTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheFirstLessonEndsWithTheHeadOfTheLineClearOfTheBars()
    {
        game.StartTutorialInPlay(TutorialKey.FirstStage).PlayTutorial();
        // The pattern fails on a null camera too, so this waits for the camera to exist as well as
        // to come to rest.
        game.WaitUntil(() => Sys.Camera is { focusing: false });

        AssertInTheClear(game.Stage.FacilityStart.GetUIUpgradeBtnPos());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(8)]
    public void EveryStageOpensWithTheHeadOfTheLineClearOfTheBars(int stage)
    {
        game.StartOnStage(stage, built: true);
        game.Wait(1);

        AssertInTheClear(game.Stage.FacilityStart.GetUIUpgradeBtnPos());
    }

    [Fact]
    public void TheGuideBringsTheButtonThatItPointsAtOutFromUnderTheBars()
    {
        game.StartOnStage(1);
        var upgrade = game.Stage.FacilityStart.GetUIUpgradeBtnPos();
        game.Drag(Screen.Center, Screen.Center + new Vector2(0, 300));
        game.WaitUntil(() => Sys.Camera is { focusing: false } && game.Find<QuestGuidePointer>() is not { Visible: true });
        // Checks the starting position: y grows upwards, so the drag must have pushed the button's
        // top above the clear field. Otherwise the last assertion could pass without the guide
        // having moved anything.
        Assert.True(upgrade.ScreenRect.Top > HudCover.ClearField().Top, "the drag left the button clear");

        Sys.Data.Money.Value = 500;
        game.WaitUntil(() => game.Find<QuestGuidePointer>() is { Visible: true });
        game.WaitUntil(() => Sys.Camera is { focusing: false });

        AssertInTheClear(upgrade);
    }

    [Fact]
    public void TheHandsLeaveTheirButtonsPriceReadable()
    {
        // Stops the lesson while it points at the upgrade button. For steps of other kinds the
        // cast gives null, which doesn't match the id, so play goes on.
        game.StartTutorialInPlay(TutorialKey.FirstStage)
            .PlayTutorial(until: tutorial => (tutorial.curEntity as FocusStep)?.id == TutorialIdent.FacilityStartUpgradeBtn);
        var price = game.Stage.FacilityStart.GetUIUpgradeBtnPos().GetInParents<InGameFacilityUI>()!.UpgradeText;
        game.WaitUntil(() => Sys.Tutorial.Running!.Hand.IsActive);
        AssertNeverCovers(Sys.Tutorial.Running!.Hand.GloveNode, price);
        game.PlayTutorial();

        // Then the guide's hand, on the dye booth's button.
        Sys.Data.Money.Value = 500;
        game.WaitUntil(() => game.Find<QuestGuidePointer>() is { Visible: true });
        var pointer = game.Find<QuestGuidePointer>()!;
        AssertNeverCovers(pointer.Hand, pointer.GetInParents<InGameFacilityUI>()!.UpgradeText);
    }

    [Fact]
    public void TheFirstLessonsHandLiesOverNoOtherCard()
    {
        game.StartTutorialInPlay(TutorialKey.FirstStage);
        int pointed = 0;
        while (Sys.Tutorial.Running is { } tutorial)
        {
            // Steps with an open popup are passed over, as the hand then isn't necessarily
            // pointing at the field.
            if (tutorial.Hand.IsActive && Sys.UI.GetOpenPopupLastUI() is null)
            {
                pointed++;
                var tip = tutorial.Hand.ScreenPosition;
                // The card under the fingertip is the one being pointed at and may be covered; the
                // rest may not.
                var others = HudCover.FieldCards().Where(card => !card.Contains(tip)).ToList();
                var glove = GloveParts(tutorial.Hand.GloveNode);
                Assert.False(others.Exists(card => glove.Any(card.Overlaps)), $"the hand at {tip} lies over another card");
            }

            game.TakeTutorialStep();
        }

        // Without this the test would also pass if the hand had never pointed at the field.
        Assert.True(pointed > 0);
    }

    /// <summary>Wherever the camera stands, the pin to the waiting stuffer stays off every card, the locked site's among them.</summary>
    [Theory]
    [InlineData(2, 1, false)]
    [InlineData(3, 1, false)]
    [InlineData(3, 1, true)]
    [InlineData(3, 2, true)]
    [InlineData(8, 4, false)]
    public void ThePinToAWaitingMachineCoversNoCard(int stage, int builtFloors, bool clawWaits)
    {
        // The floors are built in the player's data through the arrange callback, so that the
        // stage opens with them.
        game.StartOnStage(stage, arrange: user => BuildFloors(user.CurMode.StageData, builtFloors));
        if (clawWaits)
        {
            // The stuffer is set to work, and the claw has a load to wait with.
            game.Tap(game.Stage.FacilityStart.Spot);
            Sys.Data.StoreMoney.Value = 1000;
            game.Step(2);
        }

        var camera = Sys.Camera!;
        int shown = 0;
        // Sweeps the camera from the top bound to the bottom one in steps of 40, zoomed out, and
        // gives the pin two frames to follow before it is measured. Places where the pin is hidden
        // have nothing to check.
        for (float y = camera.boundMaxY; y >= camera.boundMinY; y -= 40)
        {
            camera.FocusPositionImmediately(new Vector2(0, y), camera.zoomOutSize);
            game.Step(2);
            var pin = game.WaitFor<PageNavigator>().Pin;
            if (!pin.IsActive)
                continue;

            shown++;
            Assert.All(HudCover.FieldCards(), card => Assert.False(card.Overlaps(pin.ScreenRect), $"at {y} the pin covers {card}"));
        }

        Assert.True(shown > 0, "the pin never showed");
    }

    /// <summary>The head and the end of the line and the first floors, with the site of the next one.</summary>
    private static void BuildFloors(StageData stage, int floors)
    {
        // Floor 99 is the end of the line and is built whatever the number of floors. Init comes
        // after the loop so that the stage takes up the new states.
        foreach (var row in Tables.Get<FacilityStage>().RowsOf(stage.StageIdx).Where(row => row.facility_floor <= floors || row.facility_floor == 99))
            stage.FacilityState[row.facility_idx] = new FacilityData(row.facility_idx, opend: true, 1);
        stage.Init(stage.StageIdx);
    }

    /// <summary>
    /// Both rectangles are upright, so if the two opposite corners lie inside, the whole node does.
    /// </summary>
    private static void AssertInTheClear(Node node) =>
        Assert.True(HudCover.ClearField().Contains(node.ScreenRect.Min) && HudCover.ClearField().Contains(node.ScreenRect.Max),
            $"{node.ScreenRect} is not inside {HudCover.ClearField()}");

    // One tap of the hand, frame by frame.
    private void AssertNeverCovers(Node hand, Label price)
    {
        // The step runs after the check, so frame 0 is the hand as it was handed over. The text's
        // rectangle is read again on each frame because the field may move.
        for (int frame = 0; frame < 40; frame++, game.Step())
        {
            var text = price.ScreenTextRect;
            Assert.False(GloveParts(hand).Any(text.Overlaps), $"frame {frame}: the hand covers {price.Text} at {text}");
        }
    }

    // The glove is its finger and its palm, as drawn on the hand's square of 128.
    private static Rect[] GloveParts(Node hand)
    {
        // Turns drawing coordinates, counted from the top left with y downwards, into local ones
        // with y upwards. On a hand 256 wide the scale is 2, so the finger's 40 to 66 across and 4
        // to 50 down become 80 to 132 from the left edge and 8 to 100 below the top. The width
        // sets the scale for both directions, so the node has to be square.
        Rect Part(float left, float top, float right, float bottom)
        {
            var area = hand.LocalRect;
            float scale = area.Width / 128;
            return hand.ToScreen(Rect.Between(
                new Vector2(area.Left + left * scale, area.Top - bottom * scale),
                new Vector2(area.Left + right * scale, area.Top - top * scale)));
        }

        // Two boxes follow the drawing more closely than the full square, whose empty corners
        // beside the finger would report overlaps that nobody sees.
        return [Part(40, 4, 66, 50), Part(16, 44, 116, 124)];
    }
}

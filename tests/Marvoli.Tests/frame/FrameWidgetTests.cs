/*
 * Tests the shared widgets on a blank game: the repeating button, the recycling list, the
 * character animation and the switch. OnScreen puts a widget under the interface root, and
 * GameDriver then presses, drags or scrolls it as a player would. Callbacks and cell texts record
 * what happened, and the assertions read those.
 */
namespace Marvoli.Tests;

public sealed class FrameWidgetTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().StartBlank();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A release after 0.1 seconds is a tap and fires. At 0.7 seconds the hold has fired once
    /// itself and the release adds nothing, and by 1.2 seconds it has fired twice.
    /// </summary>
    [Theory]
    [InlineData(0.1, 1)]
    [InlineData(0.7, 1)]
    [InlineData(1.2, 2)]
    public void AHoldRepeatsAndOnlyATapFiresOnRelease(double seconds, int expected)
    {
        int fired = 0;
        game.Hold(OnScreen(new ButtonPressed(Palette.Go) { OnPressed = () => fired++ }), seconds);

        Assert.Equal(expected, fired);
    }

    [Theory]
    [InlineData("focus")]
    [InlineData("interactable")]
    public void AHoldEndsForGoodWhenTheButtonLoses(string what)
    {
        int fired = 0;
        var button = OnScreen(new ButtonPressed(Palette.Go) { OnPressed = () => fired++ });
        game.App.Input.Press(Screen.Center);
        game.Wait(0.7);

        if (what == "focus")
            game.App.Input.LoseFocus();
        else
            button.Interactable = false;
        // The button works again while the pointer is still down, but the old hold must not
        // resume. Neither the two seconds nor the release may fire it.
        button.Interactable = true;
        game.Wait(2);
        game.App.Input.Release(Screen.Center);
        game.Step();
        Assert.Equal(1, fired);

        // A fresh press counts as usual, so only the broken hold was dropped.
        game.Click(button);
        Assert.Equal(2, fired);
    }

    /// <summary>
    /// A length of 1000 with cells of 150 touches up to 7 lines, and one more covers a partly
    /// scrolled line: 8 lines, times the cells per line. Three per line would need 24 cells, but 23
    /// items get only 23.
    /// </summary>
    [Theory]
    [InlineData(Axis.Y, 1, 100, 8)]
    [InlineData(Axis.Y, 3, 100, 24)]
    [InlineData(Axis.X, 2, 33, 16)]
    [InlineData(Axis.Y, 3, 23, 23)]
    public void ARecyclingListShowsEveryItemInSightHoweverItWasMoved(Axis axis, int perLine, int count, int cells)
    {
        var list = OnScreen(new RecycleScrollRect<Label>(axis) { DivCnt = perLine }.Sized(1000));
        // Set before SetSlotObject, so that the first filling of the cells also goes through it.
        list.OnDragIndex = (index, cell) =>
        {
            Assert.InRange(index, 0, list.dataSize - 1);
            cell.Text = $"{index}";
        };
        list.SetSlotObject(() => new Label().Sized(150), count);
        Assert.Equal(cells, list.SlotList.Count);

        // Each move starts where the last one ended: a small scroll, a jump to the end, a step
        // back from there, and a refresh in place.
        Action[] moves = [() => game.Wheel(Screen.Center, -3), () => list.Progress = 1, () => list.Scroll -= 310, list.Refresh];
        foreach (var move in moves)
        {
            move();
            var inSight = Enumerable.Range(0, count).Where(i => i / perLine * 150 - list.Scroll is > -150 and < 1000);
            var shown = list.SlotList.Where(cell => cell.Active && cell.ScreenRect.Overlaps(list.ScreenRect));
            Assert.Equal(inSight, shown.Select(cell => int.Parse(cell.Text)).Order());
        }

        // A shorter list on the same widget must switch off the cells it no longer needs.
        list.SetSlotObject(() => new Label(), 2);
        Assert.Equal(2, list.SlotList.Count(cell => cell.Active));
    }

    [Theory]
    [InlineData(false, 0.08, 0.2)]
    [InlineData(true, 1, 1)]
    public void ACharacterIsLivelyNowAndThenAndAllThroughAFever(bool fever, double leastShare, double mostShare)
    {
        const int Steps = 4000;
        var rig = new Animator().Add(SpriteAnimation.CalmClip, new Clip(0.2f)).Add(SpriteAnimation.LivelyClip, new Clip(0.2f));
        var animation = OnScreen(new Node().Having(rig)).AddComponent(new SpriteAnimation(rig));
        animation.SetFever(fever);

        // Count calls the function once per step, so each call moves the animation on by 0.11
        // seconds. A clip of 0.2 seconds ends within two steps, which gives enough random choices
        // for the share to settle.
        double lively = Enumerable.Range(0, Steps).Count(_ =>
        {
            animation.PlayFrame(0.11f);
            return rig.State == SpriteAnimation.LivelyClip;
        });

        Assert.InRange(lively / Steps, leastShare, mostShare);
    }

    [Fact]
    public void ATapCountsWhenThePointerHasSlippedOffTheButton()
    {
        int fired = 0;
        var button = OnScreen(new ButtonPressed(Palette.Go) { OnPressed = () => fired++ });

        // The pointer is released 300 units from where it pressed, well away from the press point,
        // and the tap still counts.
        game.Drag(button.ScreenPosition, button.ScreenPosition + new Vector2(0, 300));

        Assert.Equal(1, fired);
    }

    [Fact]
    public void ASwitchReportsOneChangeForADoubleClick()
    {
        List<bool> changes = [];
        var toggle = OnScreen(new ToggleController());
        // The state is set before the listener is attached, so only the clicks can be reported.
        toggle.Init(true);
        toggle.setToggleListener(changes.Add);

        game.DoubleClick(toggle);
        game.Wait(1);

        Assert.Equal([false], changes);
    }

    [Fact]
    public void ASwitchStandsRightOnAColouredTrackWhenOn()
    {
        var toggle = OnScreen(new ToggleController());
        toggle.Init(false);
        game.Wait(0.1);
        Assert.Equal((false, Palette.Off), (HandleIsRight(), toggle.TrackColor));

        game.Click(toggle);
        // The handle needs time to slide across, so its place is checked a second after the click.
        game.Wait(1);

        Assert.Equal((true, true, toggle.onColorBg), (toggle.isOn, HandleIsRight(), toggle.TrackColor));

        bool HandleIsRight() => toggle.Handle.ScreenRect.Center.X > toggle.ScreenRect.Center.X;
    }

    /// <summary>
    /// Returns the node itself, so a test can build it and keep it in one expression. Tests that
    /// press Screen.Center rely on it landing there.
    /// </summary>
    private static T OnScreen<T>(T node) where T : Node => Sys.UI.UIRootT.Add(node);
}

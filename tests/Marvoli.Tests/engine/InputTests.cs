/*
 * Drives the engine's input with simulated clicks, drags and keys, and checks which nodes answer.
 * Buttons made by Clickable write their name to the inherited Happened list, and Expect compares
 * that list in order and then empties it, so each check covers only what came after the one
 * before. Scroll positions and control values are read from the nodes directly.
 */
namespace Marvoli.Tests;

public sealed class InputTests : EngineTest
{
    [Fact]
    public void TheFrontmostNodeTakesTheClick()
    {
        // The layer outranks the order within it: -5 in Popup still beats 1 in the default layer,
        // and 999 in the world stays behind the whole overlay.
        var popup = Overlay.Add(Clickable("popup").Sorted(-5, SortingLayer.Popup));
        var raised = Overlay.Add(Clickable("raised").Sorted(1));
        var page = Overlay.Add(Clickable("page"));
        Game.App.Scene.World.Add(Clickable("world").Sorted(999));

        // Each click removes the node that should have taken it, uncovering the next; the final
        // null leaves the world's button to answer.
        foreach (var front in new[] { popup, raised, page, null })
        {
            Game.ClickAt(Screen.Center);
            front?.Destroy();
        }
        Expect("popup", "raised", "page", "world");
    }

    [Fact]
    public void APressIsNoClickOnceItIsInterrupted()
    {
        var button = Overlay.Add(Clickable("click"));
        Action[] interruptions =
        [
            () => Game.App.Input.LoseFocus(),
            () => button.InputLocked = true,
            () => button.Interactable = false,
            () => button.Position = new Vector2(400, 0),
        ];
        // Lock and interactability are restored before each press, but the position is not, so the
        // move has to come last. It shifts a button 200 wide by 400, leaving the release beside
        // it.
        foreach (var interrupt in interruptions)
        {
            (button.InputLocked, button.Interactable) = (false, true);
            Game.App.Input.Press(Screen.Center);
            Game.Step();
            interrupt();
            Game.App.Input.Release(Screen.Center);
            Game.Step();
            Assert.False(button.IsPressed);
        }
        Expect();
    }

    [Fact]
    public void AListDragsGlidesAndWheelsWithoutClickingItsRows()
    {
        var rows = Enumerable.Range(0, 30).Select(row => Clickable($"row {row}")).ToArray();
        var list = Overlay.Add(new ScrollView(Axis.Y, new Column(0, rows)).Sized(400, 600));

        Game.Drag(Screen.Center, Screen.Center + new Vector2(0, 200));
        float released = list.Scroll;
        Game.Wait(3);
        Assert.InRange(list.Scroll, released + 20, list.MaxScroll);
        // The list reaches 300 above the centre, so this click at 400 lands outside it; rows
        // scrolled out of view must not answer.
        Game.ClickAt(Screen.Center + new Vector2(0, 400));
        Expect();

        Game.Click(rows[^1]);
        Expect("row 29");

        // Pulling beyond the end must settle back on exactly MaxScroll.
        Game.Drag(Screen.Center, Screen.Center + new Vector2(0, 900));
        Game.Wait(2);
        Assert.Equal(list.MaxScroll, list.Scroll);
    }

    [Fact]
    public void PagesAndCarouselsComeToRestOnAWholeStep()
    {
        var pages = Overlay.Add(new PageView().Sized(600, 300).At(0, 400));
        var carousel = Overlay.Add(new Carousel(300).Sized(600, 300));
        for (int i = 0; i < 3; i++)
        {
            pages.AddPage(new Node());
            carousel.AddCell(new Node());
        }

        // Dragging 350 of 600 passes the halfway point, so page 1 is also the nearest. The
        // carousel moves only 100 of 300, where the nearest cell would still be 0, yet must
        // advance to 1.
        Game.Drag(pages.ScreenPosition, pages.ScreenPosition - new Vector2(350, 0), rest: 0.5);
        Game.Drag(carousel.ScreenPosition, carousel.ScreenPosition - new Vector2(100, 0));
        Game.Wait(1);
        Assert.Equal((1, 600f, 1, 1f), (pages.Page, pages.Scroll, carousel.Selected, carousel.Scroll));
    }

    [Fact]
    public void TheKitAnswersTheMouseAndTheKeyboard()
    {
        Overlay.Add(new KitSheet(Theme.Default));
        var tabs = Game.All<Toggle>().Take(3).ToList();
        Game.Click(tabs[2]);
        Assert.Equal([false, false, true], tabs.Select(tab => tab.IsOn));

        var dropdown = Game.WaitFor<Dropdown>();
        Game.Click(dropdown);
        // The buttons are queried after the dropdown is clicked, so that the options it opens are
        // among them.
        Game.Click(Game.All<Button>().Last());
        Assert.Equal(2, dropdown.Value);

        var input = Game.WaitFor<TextInput>();
        Game.Click(input);
        Game.Type("Mina\n");
        // If the newline had entered the text, this would delete it and leave "Mina".
        Game.App.Input.Backspace();
        Game.Step();
        Assert.Equal("Min", input.Text);
    }

    [Fact]
    public void CollidersAreFoundThroughTheCamera()
    {
        // The collider spans x from 60 to 140, so 135 hits and 145 misses.
        var toy = Game.App.Scene.World.Add(new Node().At(100, -2000).Having(new BoxCollider(new Vector2(80))));
        (Camera.Main.Position, Camera.Main.Size) = (new Vector2(0, -2000), 480);

        Assert.Equal(Screen.Center + new Vector2(200, 0), toy.ScreenPosition);
        Assert.Same(toy, Game.App.Scene.ColliderAt<Node>(new Vector2(135, -2000)));
        Assert.Null(Game.App.Scene.ColliderAt<Node>(new Vector2(145, -2000)));
    }

    private Button Clickable(string name) => new Button().Sized(200).OnClick(Note(name));
}

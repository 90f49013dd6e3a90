/*
 * Lists what the monkey can do to the game, from clicks and drags to lost focus, restarts and
 * failing services. The actions pick their targets only when they run, so they act on the screen
 * of that moment. ButtonPoint and FieldPoint fall back to a random point when they find no target.
 */
using SkiaSharp;

namespace Marvoli.Driver;

public sealed partial class Monkey
{
    private Move[] Moves() =>
    [
        new(430, "click", () => game.ClickAt(ButtonPoint())),
        new(90, "double click", () => DoubleClick(ButtonPoint())),
        new(90, "tap the field", () => game.ClickAt(FieldPoint())),
        new(30, "click anywhere", () => game.ClickAt(AnyPoint())),
        new(8, "hold", () => game.HoldAt(PressPoint(), random.NextDouble() * 2)),
        new(25, "drag", () => game.Drag(OneIn(2) ? AnyPoint() : FieldPoint(), AnyPoint(), random.NextDouble() * 0.5)),
        new(50, "wheel", () => game.Wheel(AnyPoint(), random.Next(-6, 7))),
        new(50, "escape", game.Escape),
        new(12, "escape during a press", () => DuringPress(game.App.Input.Back)),
        new(4, "lose the focus during a press", () => DuringPress(game.App.Input.LoseFocus)),
        new(3, "type", () => game.Type(random.GetString("ab/.\\ 한あ", 3))),
        new(150, "wait", () => game.Wait(random.NextDouble() * 0.7)),
        new(4, "wait long", () => game.Wait(random.NextDouble() * 8)),
        new(110, "do what is due", DoWhatIsDue),
        new(12, "get lucky", GetLucky),
        new(5, "go back to the line", GoBackToTheLine),
        new(5, "run an errand", RunAnErrand),
        new(1, "work the line", WorkTheLine),
        new(1, "resize", DrawAtAnotherSize),
        new(2, "trouble a service", TroubleAService),
        new(5, "minimise", () => game.Minimise(TimeAway())),
        new(2, "minimise until the event turns", SleepUntilTheEventTurns),
        new(1, "set the clock", JumpClock),
        new(2, "close", Close),
        new(2, "kill", Kill),
        new(1, "restart on the spot", RestartOnTheSpot),
    ];

    private Vector2 AnyPoint() => new(random.Next(Screen.Width), random.Next(Screen.Height));

    private Vector2 ButtonPoint()
    {
        // ChooseButton also counts the press and sets HasReached, so ask for a point only when it
        // will be pressed. The cancel button of the store sheet goes uncounted.
        var button = isThrifty && PlatformSheet.Current is StoreSheet store ? store.CancelBtn : eyes.ChooseButton();
        if (button is null)
            return AnyPoint();

        Note($"[{Eyes.Describe(button)}]");
        return button.ScreenRect.Center;
    }

    private Vector2 FieldPoint() => eyes.FieldTargets() is [_, ..] points ? Any(points) : AnyPoint();

    private Vector2 PressPoint() => OneIn(3) ? FieldPoint() : ButtonPoint();

    private void DoubleClick(Vector2 point)
    {
        game.ClickAt(point);
        game.Step(random.Next(4));
        game.ClickAt(point);
    }

    private void DuringPress(Action interrupt)
    {
        // Chosen once and kept for the release, even if the interruption has closed what was
        // there. The frame before the interruption lets the game see the press.
        var point = PressPoint();
        game.App.Input.Press(point);
        game.Step();
        interrupt();
        game.Step(random.Next(1, 4));
        game.App.Input.Release(point);
        game.Step();
    }

    private void DrawAtAnotherSize()
    {
        // Gives about 0.1, 0.15 or 0.2, so a screen 1000 wide is drawn about 100, 150 or 200
        // pixels wide.
        float scale = 0.1f + random.Next(3) * 0.05f;
        using var surface = SKSurface.Create(new SKImageInfo((int)(Screen.Width * scale), (int)(Screen.Height * scale)));
        game.App.Draw(surface.Canvas, scale);
    }

    private void TroubleAService()
    {
        // The default is the health that a new FakePlatform starts with, so a later roll can also
        // end an earlier trouble.
        ServiceHealth Health() => OneIn(3) ? Any(Enum.GetValues<ServiceHealth>()) : default;

        (game.Platform.AdHealth, game.Platform.StoreHealth, game.Platform.Cloud.Health) = (Health(), Health(), Health());
        // Null lifts the limit, and 0 fails the very next step. A write takes two steps, so 1
        // stores the first half of the file and then fails.
        game.Platform.Storage.StepsUntilFailure = OneIn(5) ? random.Next(20) : null;
    }
}

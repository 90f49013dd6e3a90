using SkiaSharp;

namespace Marvoli.Driver;

public sealed partial class Monkey
{
    private (int Weight, string Name, Action Do)[] Moves() =>
    [
        (420, "click", () => game.ClickAt(ButtonPoint())),
        (90, "double click", () => DoubleClick(ButtonPoint())),
        (120, "tap the field", () => game.ClickAt(FieldPoint())),
        (40, "click anywhere", () => game.ClickAt(AnyPoint())),
        (15, "hold", () => game.HoldAt(random.Next(2) == 0 ? ButtonPoint() : FieldPoint(), random.NextDouble() * 2)),
        (30, "drag", () => game.Drag(random.Next(2) == 0 ? AnyPoint() : FieldPoint(), AnyPoint(), random.NextDouble() * 0.5)),
        (40, "wheel", () => game.Wheel(AnyPoint(), random.Next(-4, 5))),
        (50, "escape", game.Escape),
        (170, "wait", () => game.Wait(random.NextDouble() * 0.7)),
        (5, "wait long", () => game.Wait(random.NextDouble() * 8)),
        (3, "type", () => game.Type(random.GetString("ab/.\\ 한あ", 3))),
        (4, "lose the focus", LoseFocusWhilePressing),
        (1, "resize", DrawAtAnotherSize),
        (5, "minimise", () => game.Minimise(TimeAway())),
        (2, "close", () => Relaunch(game.Close)),
        (2, "kill", () => Relaunch(game.Kill)),
    ];

    private Vector2 AnyPoint() => new(random.Next(Screen.Width), random.Next(Screen.Height));

    private Button? ReachableButton()
    {
        var buttons = game.All<Button>().Where(button => button.Interactable && Screen.Rect.Contains(button.ScreenRect.Center)).ToArray();
        random.Shuffle(buttons);

        // Whatever is in front is the likeliest to be in reach, and hit tests are the monkey's main cost.
        var front = game.App.Scene.NodeAt(Screen.Center)?.GetInParents<UIBase>();
        return buttons.OrderByDescending(button => front is { UIType: UIBaseType.Popup } && button.IsWithin(front))
            .FirstOrDefault(game.CanReach);
    }

    private Vector2 ButtonPoint()
    {
        if (ReachableButton() is not { } button)
            return AnyPoint();

        Note($"  {button.GetInParents<UIBase>()} {button.GetAll<Label>().LastOrDefault(label => label.IsActive)?.Text}");
        return button.ScreenRect.Center;
    }

    private Vector2 FieldPoint()
    {
        var points = game.All<BoxCollider>().Select(collider => Camera.Main.WorldToScreen(collider.Bounds.Center))
            .Where(Screen.Rect.Contains).ToList();
        return points.Count > 0 ? points[random.Next(points.Count)] : AnyPoint();
    }

    private void DoubleClick(Vector2 point)
    {
        game.ClickAt(point);
        game.ClickAt(point);
    }

    private void LoseFocusWhilePressing()
    {
        game.App.Input.Press(random.Next(2) == 0 ? ButtonPoint() : FieldPoint());
        game.Step();
        game.App.Input.LoseFocus();
        game.Step();
    }

    private void DrawAtAnotherSize()
    {
        float scale = 0.1f + random.Next(3) * 0.05f;
        using var surface = SKSurface.Create(new SKImageInfo((int)(Screen.Width * scale), (int)(Screen.Height * scale)));
        game.App.Draw(surface.Canvas, scale);
    }

    /// <summary>From a second to a week, with short absences as likely as long ones.</summary>
    private TimeSpan TimeAway() => TimeSpan.FromSeconds(Math.Pow(TimeSpan.FromDays(7).TotalSeconds, random.NextDouble()));

    /// <summary>Between two runs the clock may have been set forward or back.</summary>
    private void Relaunch(Action end)
    {
        end();
        var jump = random.Next(4) == 0 ? -TimeAway() : TimeAway();
        Note($"  start again after {jump}");
        game.Platform.Clock.UtcNow += jump;
        game.Launch().Step();
    }
}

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
        new(8, "go back to the line", new WayBack(game, eyes).Walk),
        new(1, "resize", DrawAtAnotherSize),
        new(2, "trouble a service", TroubleAService),
        new(5, "minimise", () => game.Minimise(TimeAway())),
        new(1, "set the clock", JumpClock),
        new(2, "close", Close),
        new(2, "kill", Kill),
    ];

    private Vector2 AnyPoint() => new(random.Next(Screen.Width), random.Next(Screen.Height));

    private Vector2 ButtonPoint()
    {
        if (eyes.ChooseButton() is not { } button)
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
        var point = PressPoint();
        game.App.Input.Press(point);
        game.Step();
        interrupt();
        game.Step(random.Next(1, 4));
        game.App.Input.Release(point);
        game.Step();
    }

    /// <summary>A moment of sense, without which chance would hardly ever get through a tutorial or a stage.</summary>
    private void DoWhatIsDue()
    {
        if (!GameRoot.LoadComplete || ProjectUtility.RunningStage is null || Sys.Loading.BlocksInput)
            game.Wait(0.5);
        else if (!game.TakeTutorialStep() && !DueButtons().Any(game.TryClick))
            TapFarAway();
    }

    private IEnumerable<Button?> DueButtons()
    {
        if (Sys.UI.GetOpenUI<HUDQuest>() is not { } bar)
            yield break;

        yield return bar.StageBar?.nextStageBtn;
        yield return bar.GetAll<EventMissionBar>().FirstOrDefault()?.getEventRewardBtn;
        yield return Sys.UI.GetOpenUI<PopupStageClear>()?.NextBtn;
        yield return Sys.UI.GetOpenUI<PopupEventRoulette>()?.runRouletteBtn;
        foreach (var (slot, order) in Sys.Data.QuestActiveOrders.Index())
            yield return Quest.Find(order) is { IsComplete: true } ? bar.GetQuestComponent(slot).HUDquestbtn : null;
    }

    /// <summary>Turns the wheel as far as some button along the line, and clicks where that has got to.</summary>
    private void TapFarAway()
    {
        const float PixelsPerNotch = 180;

        var buttons = Sys.UI.WorldCanvas.GetAll<Button>().Where(button => button.IsActive).ToList();
        if (buttons.Count == 0 || Sys.UI.GetOpenPopupCount() > 0)
            return;

        var target = Any(buttons);
        game.Wheel(Screen.Center, (target.ScreenPosition.Y - Screen.Center.Y) / PixelsPerNotch);
        game.Wait(0.2);
        game.TryClick(target);
    }

    /// <summary>Stands in for the hours of sensible play that lie between one quest, floor or stage and the next.</summary>
    private void GetLucky()
    {
        if (GameRoot.LoadComplete && ProjectUtility.RunningStage is not null)
        {
            if (OneIn(4))
                MonkeyStarts.Enrich(Sys.User);
            game.SlottedQuests.ForEach(quest => quest.Progress.Value = quest.Row.quest_value);
        }
        game.Step();
    }

    private void DrawAtAnotherSize()
    {
        float scale = 0.1f + random.Next(3) * 0.05f;
        using var surface = SKSurface.Create(new SKImageInfo((int)(Screen.Width * scale), (int)(Screen.Height * scale)));
        game.App.Draw(surface.Canvas, scale);
    }

    private void TroubleAService()
    {
        ServiceHealth Health() => OneIn(3) ? Any(Enum.GetValues<ServiceHealth>()) : default;

        (game.Platform.AdHealth, game.Platform.StoreHealth, game.Platform.Cloud.Health) = (Health(), Health(), Health());
    }
}

/*
 * Gives the random player moves with a goal. DoWhatIsDue answers a sheet, waits while the line is
 * not ready, follows a tutorial or clicks a due button, and only then taps at random. RunAnErrand
 * and WorkTheLine go back to the line first, so that they set out from a known screen. The button
 * paths are lazy: a popup's button is looked up only after the click that may open the popup.
 */
namespace Marvoli.Driver;

// Moments of sense, without which chance would hardly ever get through a tutorial, an ad, a stage or a sign-in.
public sealed partial class Monkey
{
    /// <summary>
    /// A popup may still lie over the line. LoadComplete comes first, so the stage is not asked for
    /// during loading.
    /// </summary>
    private static bool IsOnTheLine => GameRoot.LoadComplete && ProjectUtility.RunningStage is not null;

    /// <summary>
    /// The last test acts as it is evaluated: a tutorial step that is taken rules out the due
    /// buttons, and Any stops at the first click that lands, so one call presses one due button at
    /// most.
    /// </summary>
    private void DoWhatIsDue()
    {
        if (PlatformSheet.Current is { } sheet)
            Answer(sheet);
        else if (!IsOnTheLine || Sys.Loading.BlocksInput)
            game.Wait(0.5);
        else if (!game.TakeTutorialStep() && !DueButtons().Any(game.TryClick))
            TapFarAway();
    }

    private void Answer(PlatformSheet sheet)
    {
        if (sheet is ProfileSheet signIn)
        {
            game.Type("monkey");
            game.TryClick(signIn.SignInBtn);
        }
        game.TryWaitUntil(() => PlatformSheet.Current is not HouseAdCard);
    }

    private static IEnumerable<Button?> DueButtons()
    {
        if (Sys.UI.GetOpenUI<HUDQuest>() is not { } bar)
            yield break;

        yield return bar.StageBar?.nextStageBtn;
        yield return bar.GetAll<EventMissionBar>().FirstOrDefault()?.getEventRewardBtn;
        yield return Sys.UI.GetOpenUI<PopupStageClear>()?.NextBtn;
        // A quest's position among the active orders is also its slot. With only the second of
        // three complete, this yields null, the button of slot 1, null.
        foreach (var (slot, order) in Sys.Data.QuestActiveOrders.Index())
            yield return Quest.Find(order) is { IsComplete: true } ? bar.GetQuestComponent(slot).HUDquestbtn : null;
    }

    private void GoBackToTheLine()
    {
        // The walk may outlast the longest block that Promises allows, so that clock starts anew
        // afterwards.
        wayBack.Walk();
        promises.NoteFreeInput();
    }

    /// <summary>Goes to a place that lies many clicks away, and leaves the rest to chance.</summary>
    private void RunAnErrand()
    {
        GoBackToTheLine();
        foreach (var button in Any<Func<IEnumerable<Button?>>>([ToTheCloud, ToTheOtherMode, ToTheRoulette])())
        {
            if (game.TryClick(button))
                game.Wait(0.6);
        }
    }

    private IEnumerable<Button?> ToTheCloud()
    {
        yield return Sys.UI.GetOpenUI<HUD>()?.MenuBtn;
        yield return game.Find<PopupMenu>()?.Setting_btn;
        yield return Sys.UI.GetOpenUI<PopupOption>()?.SaveDtBtn;
        if (Sys.UI.GetOpenUI<PopupDataSave>() is { } popup)
            yield return !popup.ButtonRoot.Active ? popup.GoogleLoginBtn : OneIn(2) ? popup.SaveBtn : popup.LoadBtn;
    }

    private static IEnumerable<Button?> ToTheOtherMode()
    {
        var bar = Sys.UI.GetOpenUI<HUDBottom>();
        yield return Sys.User.IsMainState ? bar?.EventBtn.btn : bar?.HomeBtn.btn;
        yield return Sys.UI.GetOpenUI<PopupEventEnter>()?.enterBtn;
    }

    private IEnumerable<Button?> ToTheRoulette()
    {
        if (ProjectUtility.RunningStage?.FAcilityRoulette is not { coinUI: { } counter } machine)
            yield break;

        WheelTo(counter);
        if (OneIn(4))
            yield return machine.facilityUI?.UpgradeBtn;
        yield return counter.btn;
        yield return Sys.UI.GetOpenUI<PopupEventRoulette>()?.runRouletteBtn;
        // Runs only after the last button has been tried, and puts the next move up to six seconds
        // later.
        game.Wait(random.NextDouble() * 6);
    }

    /// <summary>Whatever has been done to it, a line whose machines are all tapped in turn must still bring in money.</summary>
    private void WorkTheLine()
    {
        const double Patience = 180;

        GoBackToTheLine();
        if (!IsOnTheLine)
            return;

        // The deadline is set once, so the walks back inside the loop use up the same 180 s.
        var (stage, money, deadline) = (game.Stage, Sys.Data.Money.Value, Time.Now + Patience);
        while (!stage.IsDestroyed && Sys.Data.Money.Value == money && !game.Platform.ExitRequested)
        {
            if (Time.Now > deadline)
                throw new DriverException($"The line has not paid for {Patience} s.");
            if (stage.GetAll<WorkSpot>().Where(spot => spot.Waiting).ToList() is [_, ..] waiting)
                game.TryTap(Any(waiting));
            game.Wait(0.3);
            GoBackToTheLine();
        }
    }

    /// <summary>Clicks a button anywhere along the line, in sight or not.</summary>
    private void TapFarAway()
    {
        var buttons = Sys.UI.WorldCanvas.GetAll<Button>().Where(button => button.IsActive).ToList();
        if (buttons.Count == 0 || Sys.UI.GetOpenPopupCount() > 0)
            return;

        var target = Any(buttons);
        WheelTo(target);
        game.TryClick(target);
    }

    private void WheelTo(Node target)
    {
        const float PixelsPerNotch = 180;

        // With the centre at Y 540, a target at Y 900 gives (900 - 540) / 180 = 2 notches, and one
        // on the other side a negative number.
        game.Wheel(Screen.Center, (target.ScreenPosition.Y - Screen.Center.Y) / PixelsPerNotch);
        game.Wait(0.2);
    }

    /// <summary>Stands in for the hours of sensible play that lie between one quest, floor or stage and the next.</summary>
    private void GetLucky()
    {
        if (IsOnTheLine)
        {
            if (OneIn(4))
                MonkeyStarts.Enrich(Sys.User);
            // Only the progress is filled in; claiming is left to later moves.
            game.SlottedQuests.ForEach(quest => quest.Progress.Value = quest.Row.quest_value);
        }
        game.Step();
    }
}

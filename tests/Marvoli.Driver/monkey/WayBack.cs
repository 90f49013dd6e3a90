/*
 * Walk repeats three steps until nothing is in the way: Obstacle names the first thing it finds,
 * Tackle makes one move against it, and a short wait lets the game react. Leftovers are looked for
 * only once no interruption remains. Tackle has no branch for them, nor for the loading overlay,
 * so these have to clear within Patience or the walk throws.
 */
namespace Marvoli.Driver;

/// <summary>
/// Finds out whether a player is stuck. From wherever the monkey has got to, following the guide and backing out of
/// everything else must lead to the line, with nothing left slid away, lifted, zoomed, hidden or hurried.
/// </summary>
internal sealed class WayBack(GameDriver game, Eyes eyes)
{
    private const double Patience = 30;
    private const double ReactionSeconds = 0.25;
    /// <summary>
    /// Two obstacles that take turns would restart the patience each time; this ends such a walk
    /// after some 2000 waits of 0.25 s, about 500 s.
    /// </summary>
    private const int MostTurns = 2000;

    private static InGameTycoon? Tycoon => Sys.InGame.GetInGame<InGameTycoon>();

    private static PopupMenu? Menu => Sys.UI.GetOpenUI<HUD>()?.GetAll<PopupMenu>().FirstOrDefault(menu => menu.Active);

    public void Walk()
    {
        game.WaitUntil(() => GameRoot.LoadComplete);
        var (last, since) = ("", Time.Now);
        // An exit request also ends the walk, so a caller cannot take the line for granted
        // afterwards.
        for (int turn = 0; Obstacle() is { } obstacle && !game.Platform.ExitRequested; turn++)
        {
            // The text carries a popup's phase and a tutorial's current entity, so getting on
            // within either restarts the clock.
            if (obstacle != last)
                (last, since) = (obstacle, Time.Now);
            if (Time.Now - since > Patience || turn > MostTurns)
                throw new DriverException($"The player is stuck with {obstacle}.");

            Tackle();
            game.Wait(ReactionSeconds);
        }
    }

    private static string? Obstacle() => Interruption() ?? Leftover();

    private static string? Interruption()
    {
        if (PlatformSheet.Current is { } sheet)
            return sheet.ToString();
        if (Sys.Loading.Active)
            return "the loading overlay";
        if (Sys.Tutorial.Running is { } tutorial)
            return $"tutorial {Sys.Tutorial.ActiveTutorialKey} at {tutorial.curEntity}";
        if (Sys.UI.GetOpenPopupLastUI() is { } popup)
            return $"{popup} ({popup.Phase})";
        if (Menu is { } menu)
            return menu.ToString();
        return ProjectUtility.RunningStage is null ? "no line" : null;
    }

    private static string? Leftover()
    {
        var bars = Sys.UI.GetOpendedUI().OfType<HudBar>().ToList();
        if (bars.Find(bar => !bar.IsScreenAction || bar.IsScreenTopOn()) is { } astray)
            return $"{astray} {(astray.IsScreenAction ? "lifted" : "slid away")}";
        if (Sys.UI.GetOpenUI<HUD>() is null || Sys.UI.GetOpenUI<HUDBottom>() is null || Sys.UI.GetOpenUI<HUDQuest>() is null)
            return "a bar missing";
        if (Sys.Camera is not { focusing: false, follow: false } camera || Math.Abs(camera.cam.Size - camera.zoomOutSize) > 1)
            return "the camera zoomed";
        if (Sys.UI.WorldCanvas.Children.FirstOrDefault(group => group is not UIBase && !group.Active) is { } widgets)
            return $"{widgets} hidden";
        // The stack is empty by now, since Interruption would have named a popup on it.
        if (Sys.UI.GetOpendedUI().Find(view => view.UIType == UIBaseType.Popup) is { } stray)
            return $"{stray} outside the stack of popups";
        // Only a cover that reaches from the centre to the point (1, 1) counts, not a small panel
        // in the middle.
        if (Scene.Current.NodeAt(Screen.Center) is { InWorld: false } cover && cover.ScreenRect.Contains(Vector2.One))
            return $"{cover} of {cover.GetInParents<UIBase>()} over the field";
        if (Sys.InGame.HasOpenAbsence)
            return "an absence that is never paid";
        // Matters only while the stage still wants claims: with 9 of 10 made, at least one active
        // order must have a quest.
        if (Sys.User.IsMainState && Sys.Quests.ClaimedCount < Sys.Data.StageData.Row!.quest_clear_count
            && !Sys.Data.QuestActiveOrders.Any(order => Quest.Find(order) is not null))
            return "no quest to go on with";
        if (Sys.Quests.IsClaiming)
            return "a claim that never ends";
        return IsHurried() ? "the line at a tutorial's speed" : null;
    }

    /// <summary>
    /// A ProductSpeed buff of 0.25 makes 0.75 the normal value, and any other counts as hurried.
    /// </summary>
    private static bool IsHurried() => Tycoon!.GameSpeedMultiValue.Value
        != 1 - Sys.Buffs.GetValueByBuffType(BuffSystem.BuffType.ProductSpeed, BuffSystem.AllFacilities);

    /// <summary>
    /// A sheet goes first. A tutorial comes before popups unless one covers the spot it points at,
    /// and a popup in any phase but Shown is left alone.
    /// </summary>
    private void Tackle()
    {
        if (PlatformSheet.Current is not null)
            game.Escape();
        else if (Sys.Tutorial.IsActive() && !IsOverTheGuide(Sys.UI.GetOpenPopupLastUI()))
            game.TakeTutorialStep();
        else if (Sys.UI.GetOpenPopupLastUI() is { Phase: UIPhase.Shown } popup)
            BackOutOf(popup);
        else if (Menu is { Close_btn: var outside })
            game.TryClick(outside);
    }

    /// <summary>A popup that has come up over the spot that a tutorial points at, as a message about the disk may.</summary>
    private static bool IsOverTheGuide(UIBase? popup) =>
        popup is { Phase: UIPhase.Shown } && Sys.Tutorial.Running is { Hand.Active: true } tutorial
        && Scene.Current.NodeAt(tutorial.Hand.ScreenPosition) is { } hit and not Button
        && hit.GetInParents<Button>() is null && hit.GetInParents<UIBase>() == popup;

    // A tutorial takes no back key.
    private void BackOutOf(UIBase popup)
    {
        // Where the back key is ruled out, the way on is whichever button the eyes choose.
        if (!popup.DontCloseInteraction && !Sys.Tutorial.IsActive())
            game.Escape();
        else
            game.TryClick(eyes.ChooseButton());
    }
}

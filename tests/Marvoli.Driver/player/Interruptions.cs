/*
 * Keeps the play field free for the other chores. Any tells whether something covers or blocks the
 * line, and TryDo then attempts one answer per turn: first to an ad card, then to a tutorial step,
 * then to the last opened popup. While it returns true, SensiblePlayer tries no later chore.
 */
namespace Marvoli.Driver;

/// <summary>Deals with whatever stands between the player and the line: it takes what is given, and declines what is offered.</summary>
internal sealed class Interruptions(GameDriver game) : IChore
{
    private bool wasInterrupted;

    public static bool Any =>
        Sys.Loading.Active || ProjectUtility.RunningStage is null || Sys.Tutorial.IsActive() || PlatformSheet.Current is not null
        || Sys.UI.GetOpenPopupCount() > 0 || Sys.Camera is { focusing: true };

    public bool TryDo()
    {
        // One thing often leads to another, which takes a frame to load.
        if (!Any && wasInterrupted)
            game.Step(2);
        // Any is read again here, so a popup that opened during the two frames above is dealt with
        // in this same turn.
        if (!(wasInterrupted = Any))
            return false;

        if (PlatformSheet.Current is HouseAdCard interstitial)
            game.TryClick(interstitial.CloseBtn);
        else if (!game.TakeTutorialStep() && Sys.UI.GetOpenPopupLastUI() is { Phase: UIPhase.Shown } popup && !Sys.Loading.Active)
            Answer(popup);
        // True even when nothing could be answered, as during loading, so that no other chore acts
        // on a covered field.
        return true;
    }

    private void Answer(UIBase popup)
    {
        switch (popup)
        {
            case PopupPartsSelectStart:
                game.PlayMiniGame();
                break;
            case PopupOfflineReward:
                game.TakeOfflineReward();
                break;
            case PopupReward or PopupGacha:
                game.CollectReward();
                break;
            case MissionRewardPopup rewards:
                game.TakeMissionRewards(rewards);
                break;
            case PopupManagerAutomation warning:
                game.Click(warning.OkBtn);
                break;
            case PopupBuilding { Panel.BuildBtn: { Active: true, LooksLocked: false } buy }:
                game.Click(buy);
                break;
            case PopupNewFacility unveiled:
                game.Click(unveiled.StartBtn);
                break;
            // A building popup whose button is inactive or looks locked also ends up here, while
            // PopupProduction is left open.
            case not PopupProduction:
                game.Escape();
                break;
        }
    }
}

/*
 * Builds tutorial pictures by playing a tutorial, chosen by its key, up to a wanted step. Both At
 * overloads end in one lambda, which starts the tutorial, plays until the current step passes the
 * test and lets the screen settle.
 */
namespace Marvoli.Tools;

internal sealed class TutorialScreens : ScreenSet
{
    public override IEnumerable<Shot> Shots() =>
    [
        At("Hello", TutorialKey.FirstStage, step => step is TutorialEntityConversation),
        At("Stuffer", TutorialKey.FirstStage, TutorialIdent.FacilityStart_Slot),
        At("Upgrade", TutorialKey.FirstStage, TutorialIdent.FacilityStartUpgradeBtn),
        At("StageGoal", TutorialKey.FirstStage, TutorialIdent.QuestStage),
        At("Managers", TutorialKey.Managers, TutorialIdent.PopupManagerApplyBtn),
        At("LevelUp", TutorialKey.ManagerLevelUp, TutorialIdent.PopupManagerUpgradeBtn),
        At("Dust", TutorialKey.Fever, step => step is TutorialEntityDragDust),
        At("Hiring", TutorialKey.Hiring, TutorialIdent.PopupHireBtn),
        At("Exchange", TutorialKey.Exchange, TutorialIdent.PopupExchangePointText),
        At("EventButton", TutorialKey.EventButton, TutorialIdent.HudBottomEventBtn),
        At("Roulette", TutorialKey.EventPlay, TutorialIdent.EventSlotClick),
        At("Arrival", TutorialKey.StageArrival, step => step is TutorialEntityWaitTime),
    ];

    /// <summary>
    /// A step that is not a FocusStep yields null, which equals no id, so play continues past it.
    /// </summary>
    private static Shot At(string name, string key, TutorialIdent id) => At(name, key, step => (step as FocusStep)?.id == id);

    private static Shot At(string name, string key, Func<TutorialEntity?, bool> isWanted) => new($"Tutorial_{name}", game =>
    {
        game.StartTutorialInPlay(key).PlayTutorial(until: tutorial => isWanted(tutorial.curEntity));
        game.Wait(0.5);
        // Holds the picture until the guide can move on and no GoodEffect remains on screen. The
        // tutorial must still be running here.
        game.WaitUntil(() => Sys.Tutorial.Running!.Guide.isNext && game.Find<GoodEffect>() is null);
    });
}

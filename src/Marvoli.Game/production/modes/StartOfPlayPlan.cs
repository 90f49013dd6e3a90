using static Marvoli.Game.StartOfPlayStep;

namespace Marvoli.Game;

/// <summary>Decides what greets the player on a stage that has just been built, and in which order.</summary>
public static class StartOfPlayPlan
{
    private static int Stage => Sys.StageIdx;

    /// <summary>On the stage that opens events, once its quest has been claimed: the claim may have come before the event.</summary>
    private static bool EventTutorialIsDue =>
        !Sys.Tutorial.IsClearTuto(TutorialKey.EventButton)
        && Sys.Events.CurStartedEventIdx.Value > 0
        && Tables.Get<ContentsOpen>().GetData(nameof(Config.ContentsOpenType.event_open)) is { } unlock
        && (unlock.condition_stage < Stage
            || (unlock.condition_stage == Stage && ProjectUtility.ContentsOpenCheck(Config.ContentsOpenType.event_open)));

    /// <param name="justEntered">The mode has just been entered, as opposed to a stage having been cleared.</param>
    public static List<StartOfPlayStep> For(bool justEntered)
    {
        bool holdsEvent = justEntered && HeldEvent.Exists;
        bool eventTutorial = Sys.InMain && !holdsEvent && EventTutorialIsDue;

        // The event lesson ends the chain, so the time away is paid ahead of it rather than lost.
        var steps = FirstStageSteps().ToList();
        if (justEntered && OfflineEarnings.SecondsAway() is { } away)
            steps.Add(new OfflineOffer(away));
        if (!Sys.InMain)
            return steps;

        if (holdsEvent)
            steps.AddRange(HeldEventSteps());
        if (justEntered)
            steps.AddRange(ContentUnlocks.LessonsDue().Select(content => new ContentLesson(content)));
        if (!justEntered)
            steps.Add(new StageTutorial());
        if (eventTutorial)
            steps.Add(new EventTutorial());
        else
            steps.AddRange(Offers());
        return steps;
    }

    private static IEnumerable<StartOfPlayStep> FirstStageSteps()
    {
        if (Stage != 1)
            yield break;

        if (!Sys.Tutorial.IsClearTuto(TutorialKey.FirstStage))
            yield return new StageStartPage();
        yield return new FirstTutorial();
    }

    private static IEnumerable<StartOfPlayStep> HeldEventSteps()
    {
        if (MissionRewards.Claimable.Count > 0)
            yield return new EventMissionRewards();
        if (HeldEvent.AwaitsSettlement)
            yield return new EventExchange();
    }

    private static IEnumerable<StartOfPlayStep> Offers()
    {
        if (Stage > 1 && Sys.Preferences.GetInt(Config.NoMoreCrosspromotionKey) == 0
            && ProjectUtility.HasLink(PlatformServices.Current.Settings.CrossPromotionLink))
            yield return new CrossPromotion();
        if (Sys.Data.ShopData.packageDatas.Find(IsOnSale) is { } package)
            yield return new PackageOffer(package.PackageIdx);
    }

    private static bool IsOnSale(PackageData package)
    {
        if (package.BuyCount < 0 || package.Row is not { } row)
            return false;

        package.RemainTimeProperty.Value =
            ProjectUtility.RemainCalculatetime(package.StartTime, row.limit_time, start => package.StartTime = start);
        return package.RemainTimeProperty.Value >= 1 && (row.limit_buy < 0 || package.BuyCount < row.limit_buy);
    }
}

/*
 * Ties the rows of the ContentsOpen table to what the player sees when a feature unlocks. Arm
 * watches the current stage's unclaimed quests and calls Introduce on a claim, while LessonsDue
 * lists the features whose lesson is still owed. Introduce opens a popup, updates the HUD or
 * starts a lesson through Teach, and passes the caller's continuation along. The work depends on
 * the current stage and the tutorial records, so both must be loaded first.
 */
namespace Marvoli.Game;

/// <summary>Introduces a feature at the moment the quest that unlocks it is claimed.</summary>
internal static class ContentUnlocks
{
    /// <summary>
    /// ContentsOpenCheck compares the table's tutorial, quest and stage columns with this same
    /// value, so it has to match the data.
    /// </summary>
    public const int NoCondition = -1;

    public static void Arm(CompositeDisposable bag)
    {
        foreach (var row in Tables.Get<ContentsOpen>().DataList)
        {
            // A quest claimed already is not watched, and rows whose idx is no ContentsOpenType
            // are skipped. The subscription lives until the bag is disposed or cleared.
            if (row.condition_stage == Sys.StageIdx
                && Quest.Find(row.condition_quest) is { Record.ReceviedReward: false } quest
                && Enum.TryParse(row.idx, out Config.ContentsOpenType content))
                quest.Record.ReceviedProperty.Where(claimed => claimed).Subscribe(_ => Introduce(content)).AddTo(bag);
        }
    }

    /// <summary>
    /// The lessons of features that this stage has unlocked and that never began, which happens when the game ends between a
    /// claim and its lesson. The event lesson is the start-of-play chain's own.
    /// </summary>
    public static IEnumerable<Config.ContentsOpenType> LessonsDue()
    {
        // Runs lazily: each row is checked only when the caller asks for the next item, so a
        // lesson cleared in between is left out.
        foreach (var row in Tables.Get<ContentsOpen>().DataList)
        {
            if (row.condition_stage == Sys.StageIdx
                && row.condition_quest != NoCondition
                && Enum.TryParse(row.idx, out Config.ContentsOpenType content)
                && LessonOf(content) is { } lesson
                && !Sys.Tutorial.IsClearTuto(lesson)
                && ProjectUtility.ContentsOpenCheck(content))
                yield return content;
        }
    }

    /// <param name="then">Runs once the introduction is over: when its lesson ends, or at once when it has none.</param>
    public static void Introduce(Config.ContentsOpenType content, Action? then = null)
    {
        switch (content)
        {
            case Config.ContentsOpenType.event_open:
                IntroduceEvents(then);
                break;
            // When no review is possible the guard fails and the default arm still runs the
            // continuation.
            case Config.ContentsOpenType.review when Sys.Plugins.CanReview:
                Sys.UI.OpenUI<PopupReview>();
                then?.Invoke();
                break;
            case Config.ContentsOpenType.manager:
                IntroduceManagers(then);
                break;
            case Config.ContentsOpenType.manager_upgrade:
                Teach(TutorialKey.ManagerLevelUp, then);
                break;
            case Config.ContentsOpenType.shop:
                Sys.UI.GetUI<HUDBottom>()?.UnlockShop();
                then?.Invoke();
                break;
            case Config.ContentsOpenType.fever:
                Sys.UI.GetUI<HUDLeft>()?.ShowFever();
                // Adding a null continuation leaves just the dust refresh; otherwise the refresh
                // runs first, then the continuation.
                IntroduceKiosk(TutorialKey.Fever, (Action)Sys.Fever.RefreshDustGenerate + then);
                break;
            case Config.ContentsOpenType.hire:
                IntroduceKiosk(TutorialKey.Hiring, then);
                Sys.UI.GetUI<HUDBottom>()?.UnlockHire();
                break;
            case Config.ContentsOpenType.exchange:
                IntroduceKiosk(TutorialKey.Exchange, then);
                break;
            default:
                then?.Invoke();
                break;
        }
    }

    /// <summary>
    /// Each key must be the one that Introduce teaches for that feature, or LessonsDue would check
    /// the wrong record. Null keeps a feature out of LessonsDue.
    /// </summary>
    private static string? LessonOf(Config.ContentsOpenType content) => content switch
    {
        Config.ContentsOpenType.manager => TutorialKey.Managers,
        Config.ContentsOpenType.manager_upgrade => TutorialKey.ManagerLevelUp,
        Config.ContentsOpenType.fever => TutorialKey.Fever,
        Config.ContentsOpenType.hire => TutorialKey.Hiring,
        Config.ContentsOpenType.exchange => TutorialKey.Exchange,
        _ => null,
    };

    /// <summary>Starts a lesson. A lesson given before runs <paramref name="then"/> at once.</summary>
    private static void Teach(string lesson, Action? then)
    {
        // Set before the start, because a lesson given before ends at once and would miss a later
        // callback. This replaces the callback held there, and null leaves it as it is.
        if (then is not null)
            Sys.Tutorial.OnActiveTutoEnd = then;
        Sys.Tutorial.StartTutorial(lesson);
    }

    private static void IntroduceEvents(Action? then)
    {
        bool isRunning = Sys.Events.CurStartedEventIdx.Value > 0;
        if (isRunning)
            Teach(TutorialKey.EventButton, then);
        // The button changes in both cases, but the continuation takes one path: index 3 hands it
        // to the lesson, index 0 runs it here after the change.
        Sys.UI.GetUI<HUDBottom>()?.ChangeEventStatus(isRunning ? HUDBottom.EventType.StartEvent : HUDBottom.EventType.EndEvent);
        if (!isRunning)
            then?.Invoke();
    }

    private static void IntroduceManagers(Action? then)
    {
        // A manager already seated there makes the lesson needless, so it is marked cleared and
        // Teach goes straight to the continuation. Without that facility the lesson is taught.
        if (Sys.Data.StageData.GetFacility(Config.StufferIdx) is { Manager1: not FacilityData.EmptySeat })
            Sys.Tutorial.TutoClear(TutorialKey.Managers);
        Teach(TutorialKey.Managers, then);
    }

    private static void IntroduceKiosk(string tutorialKey, Action? then)
    {
        Teach(tutorialKey, then);
        // Follows the start of the lesson, not its end, and is skipped when no stage is running.
        ProjectUtility.RunningStage?.FacilityEnd.RefreshContentEnable();
    }
}

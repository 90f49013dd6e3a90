namespace Marvoli.Game;

/// <summary>Introduces a feature at the moment the quest that unlocks it is claimed.</summary>
internal static class ContentUnlocks
{
    public const int NoCondition = -1;

    public static void Arm(CompositeDisposable bag)
    {
        foreach (var row in Tables.Get<ContentsOpen>().DataList)
        {
            if (row.condition_stage == Sys.StageIdx
                && Quest.Find(row.condition_quest) is { Record.ReceviedReward: false } quest
                && Enum.TryParse(row.idx, out Config.ContentsOpenType content))
                quest.Record.ReceviedProperty.Where(claimed => claimed).Subscribe(_ => Introduce(content)).AddTo(bag);
        }
    }

    private static void Introduce(Config.ContentsOpenType content)
    {
        switch (content)
        {
            case Config.ContentsOpenType.event_open:
                IntroduceEvents();
                break;
            case Config.ContentsOpenType.review when Sys.Plugins.CanReview:
                Sys.UI.OpenUI<PopupReview>();
                break;
            case Config.ContentsOpenType.manager:
                IntroduceManagers();
                break;
            case Config.ContentsOpenType.manager_upgrade:
                Sys.Tutorial.StartTutorial(TutorialKey.ManagerLevelUp);
                break;
            case Config.ContentsOpenType.shop:
                Sys.UI.GetUI<HUDBottom>()?.UnlockShop();
                break;
            case Config.ContentsOpenType.fever:
                Sys.UI.GetUI<HUDLeft>()?.ShowFever();
                Sys.Tutorial.OnActiveTutoEnd = Sys.Fever.RefreshDustGenerate;
                IntroduceKiosk(TutorialKey.Fever);
                break;
            case Config.ContentsOpenType.hire:
                IntroduceKiosk(TutorialKey.Hiring);
                Sys.UI.GetUI<HUDBottom>()?.UnlockHire();
                break;
            case Config.ContentsOpenType.exchange:
                IntroduceKiosk(TutorialKey.Exchange);
                break;
        }
    }

    private static void IntroduceEvents()
    {
        bool isRunning = Sys.Events.CurStartedEventIdx.Value > 0;
        if (isRunning)
            Sys.Tutorial.StartTutorial(TutorialKey.EventButton);
        Sys.UI.GetUI<HUDBottom>()?.ChangeEventStatus(isRunning ? HUDBottom.EventType.StartEvent : HUDBottom.EventType.EndEvent);
    }

    private static void IntroduceManagers()
    {
        if (Sys.Data.StageData.GetFacility(Config.StufferIdx) is { Manager1: not FacilityData.EmptySeat })
            Sys.Tutorial.TutoClear(TutorialKey.Managers);
        Sys.Tutorial.StartTutorial(TutorialKey.Managers);
    }

    private static void IntroduceKiosk(string tutorialKey)
    {
        Sys.Tutorial.StartTutorial(tutorialKey);
        ProjectUtility.RunningStage?.FacilityEnd.RefreshContentEnable();
    }
}

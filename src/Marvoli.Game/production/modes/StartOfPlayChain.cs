using static Marvoli.Game.StartOfPlayStep;

namespace Marvoli.Game;

/// <summary>Shows the steps of a <see cref="StartOfPlayPlan"/> one after another, each when the one before has closed.</summary>
/// <param name="stage">What is left of the chain is dropped with this stage.</param>
public sealed class StartOfPlayChain(IEnumerable<StartOfPlayStep> plan, Node? stage)
{
    private readonly Queue<StartOfPlayStep> steps = new(plan);

    public void NextAction()
    {
        if (stage is { IsDestroyed: false } && steps.TryDequeue(out var step))
            Run(step);
    }

    private void Run(StartOfPlayStep step)
    {
        switch (step)
        {
            case StageStartPage:
                Open<PageStageStart>();
                break;
            case OfflineOffer offer:
                OfflineEarnings.Offer(offer.SecondsAway, NextAction);
                break;
            case PackageOffer offer:
                PopupPackage.Open(offer.PackageIdx, NextAction);
                break;
            case FirstTutorial:
                RunFirstTutorial();
                break;
            case EventMissionRewards:
                PopupEventStageReward.Open(NextAction);
                break;
            case EventExchange:
                PopupEventExchange.Open(NextAction);
                break;
            case ContentLesson lesson:
                ContentUnlocks.Introduce(lesson.Content, NextAction);
                break;
            case StageTutorial:
                RunStageTutorial();
                break;
            case CrossPromotion:
                Open<PopupCrossPromotion>();
                break;
            case EventTutorial:
                Sys.Tutorial.StartTutorial(TutorialKey.EventButton);
                Sys.UI.GetUI<HUDBottom>()?.ChangeMode();
                break;
        }
    }

    private void Open<T>(Action<T>? fill = null, int eventStage = -1) where T : UIBase =>
        Sys.UI.OpenUI(fill, NextAction, targetEventStage: eventStage);

    private void RunFirstTutorial()
    {
        if (!Sys.Tutorial.IsClearTuto(TutorialKey.FirstStage))
            Sys.User.SetReward(Config.CurrencyID.Money, Define.Get("minigame_reward_coin"));

        // The hint on the coin would compete with the tutorial's own.
        var tapHint = Sys.UI.GetUI<HUDBottom>()?.GetTabCoinText();
        tapHint?.Visible = false;
        Sys.Tutorial.OnActiveTutoEnd = () =>
        {
            NextAction();
            tapHint?.Visible = true;
        };
        Sys.Tutorial.StartTutorial(TutorialKey.FirstStage);
    }

    /// <summary>This one is forgotten as soon as it starts, so that it plays on every new stage.</summary>
    private void RunStageTutorial()
    {
        Sys.Tutorial.OnActiveTutoEnd = NextAction;
        Sys.Tutorial.StartTutorial(TutorialKey.StageArrival);
        Sys.Tutorial.InitTuto(TutorialKey.StageArrival);
    }
}

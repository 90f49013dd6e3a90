/*
 * Holds one quest and keeps its card, button state and animation in step with the quest's
 * progress. Set draws the quest and subscribes to its progress; each later value goes through
 * QuestValueCheck, which redraws and plays the matching animation. Clear ends that subscription
 * and hides the button.
 */
namespace Marvoli.Game;

/// <summary>One slot of the quest bar. A tap opens the quest's details, or claims it once it is complete.</summary>
public sealed partial class HUDQuestComponent : Node
{
    /// <summary>The slots wait for the stage to come into view.</summary>
    private const float FirstShowDelay = 1.8f;

    private const string CompleteState = "Complete";

    /// <summary>
    /// Assigning a new subscription disposes the one before, so a replaced quest can no longer
    /// redraw this slot.
    /// </summary>
    private readonly SerialDisposable progressBinding = new();
    private Quest? quest;

    public HUDQuestComponent()
    {
        Build();
        HUDquestbtn.Clicked += btnIconclick;
        Own(progressBinding);
    }

    public int questOrder => quest?.Order ?? QuestSystem.NoQuest;
    public bool IsComplete { get; private set; }

    public void Set(Quest next, bool firstinit)
    {
        quest = next;
        // STARTMOVE lets the StateBtn call below step to BOXCLICK without opening the details. If
        // ShowProgress finds the quest complete, it sets COMPLETE, which StateBtn leaves alone.
        btn_state = QuestbtnState.STARTMOVE;
        card.Set(next);
        ShowProgress(next);
        StateBtn();
        // The first value is the current one, already drawn above; without the skip, the slot
        // would play an upgrade as soon as it was set.
        progressBinding.Disposable = next.Progress.Skip(1).Subscribe(_ => QuestValueCheck(next));

        HUDquestbtn.Active = !firstinit;
        if (firstinit)
            After(FirstShowDelay, () => Appear("Show"));
        else
            Appear("Hide");
    }

    /// <summary>Empties the slot. It keeps its room, so that its neighbours stay where they are.</summary>
    public void Clear()
    {
        quest = null;
        progressBinding.Disposable = null;
        IsComplete = HUDquestbtn.Active = false;
    }

    public void RefreshText()
    {
        if (quest is null)
            return;

        card.RefreshTitle(quest);
        ShowProgress(quest);
    }

    private void Appear(string state)
    {
        // The slot may have been cleared during the first delay, so the quest is checked again
        // before the button shows.
        HUDquestbtn.Active = quest is not null;
        activeAnimator.Play(state);
    }

    private void ShowProgress(Quest shown)
    {
        IsComplete = Completeinfo.Active = shown.IsComplete;
        card.ShowProgress(shown, shown.Progress.Value, IsComplete ? Localize.Get("str_quest_claim") : null);
        if (IsComplete)
        {
            btn_state = QuestbtnState.COMPLETE;
            card.Icon.Set(shown.RewardIcon);
            activeAnimator.SetTrigger(CompleteState);
        }
        else
        {
            // ONCLICK is kept by StateBtn, so a later tap opens the details once, through the
            // check in btnIconclick.
            if (btn_state == QuestbtnState.COMPLETE)
                btn_state = QuestbtnState.ONCLICK;
            card.Icon.Set(shown);
            activeAnimator.ResetTrigger(CompleteState);
        }
    }

    private void QuestValueCheck(Quest shown)
    {
        // Progress past the target must not replay the effect and the sound.
        if (IsComplete && shown.IsComplete)
            return;

        ShowProgress(shown);
        activeAnimator.Play(IsComplete ? CompleteState : "Upgrade");
        if (!IsComplete)
            return;

        CompleteEffect.Play();
        SoundPlayer.Instance.PlaySound("quest_done");
    }
}

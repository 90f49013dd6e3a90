/*
 * Replays one step of quest progress as a banner and reports when it has left. Set starts a
 * routine that shows the earlier value for a second, then the current value for another, and then
 * plays one of two exits. The event at the end of either exit calls CloseFunc, which hides the
 * banner and runs the callback, so the banner is about 2.3 seconds on screen, or 2.9 for a
 * completed quest.
 */
using System.Collections;

namespace Marvoli.Game;

/// <summary>The banner that drops in, replays one step of a quest's progress, and leaves again.</summary>
public sealed class NotiQuestComponent : Node
{
    private const float FrameSeconds = 1;
    private const float Zoom = 1.35f;
    private const float OffScreen = 340;

    private readonly QuestCard card = new();
    private readonly Particles sparkles = EffectKit.Sparkles(18, 80).Sized(360, 80);
    private readonly Animator activeAnimator;
    private Action? CloseAction;

    public NotiQuestComponent()
    {
        this.Sized(480, QuestCard.CardHeight).Scaled(Zoom).With(card, sparkles);
        // The completed exit holds the banner in place for 0.6 seconds, for the sparkles and the
        // card's bounce, before it moves off.
        activeAnimator = AddComponent(new Animator())
            .Add("ShowToast", new Clip(0.35f).MoveY(this, (0, OffScreen), (0.35, 0, Ease.OutBack)))
            .Add("HideToast", new Clip(0.3f).MoveY(this, (0, 0), (0.3, OffScreen, Ease.InBack)).Event(0.3f, CloseFunc))
            .Add("HideToastComplete", new Clip(0.9f)
                .Event(0, sparkles.Play)
                .Scale(card, (0, 1), (0.12, 1.1), (0.4, 1, Ease.OutBack))
                .MoveY(this, (0.6, 0), (0.9, OffScreen, Ease.InBack))
                .Event(0.9f, CloseFunc));
    }

    public bool IsActiveNoti => Active;

    public void Set(Quest quest, BigInteger previous, Action onDone)
    {
        CloseAction = onDone;
        Active = true;
        StartRoutine(Replay(quest, previous));
    }

    private IEnumerator Replay(Quest quest, BigInteger previous)
    {
        PrevInitSlider(quest, previous);
        yield return Wait.Seconds(FrameSeconds);
        yield return NextInitSlider(quest);
    }

    private void PrevInitSlider(Quest quest, BigInteger previous)
    {
        card.Set(quest);
        card.ShowProgress(quest, previous);
        activeAnimator.Play("ShowToast");
    }

    private IEnumerator NextInitSlider(Quest quest)
    {
        // Read together with the value drawn below, so that the exit matches what the bar showed
        // even if progress changes during the wait.
        bool isComplete = quest.IsComplete;
        card.ShowProgress(quest, quest.Progress.Value);
        yield return Wait.Seconds(FrameSeconds);

        card.Icon.Set(quest.RewardIcon);
        activeAnimator.Play(isComplete ? "HideToastComplete" : "HideToast");
    }

    private void CloseFunc()
    {
        // Must come before the callback, which may call Set at once for the next toast; hiding
        // afterwards would hide that toast too.
        Active = false;
        CloseAction?.Invoke();
    }
}

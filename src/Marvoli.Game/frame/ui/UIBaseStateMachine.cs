namespace Kestrune;

/// <summary>
/// Takes a view through its phases as its animator changes state, and calls its show and hide steps. It is a component so
/// that no override in the view can leave a phase, and with it an input lock, hanging.
/// </summary>
internal sealed class UIBaseStateMachine(UIBase view) : Component
{
    public void BeginShow()
    {
        if (!view.IsOpen)
            return;

        if (view.activeAnimator is { } animator)
        {
            animator.Play(UIBase.InitState);
            if (view.closeBtn is not null)
                view.After(view.touchLockTime, UnlockClose);
            return;
        }

        OnShowBegun();
        OnShowEnded();
        UnlockClose();
    }

    public void BeginHide()
    {
        Play(view.HideSound);
        if (view.activeAnimator is { } animator)
            animator.Play(UIBase.HideState);
        else
            view.FinishHide();
    }

    protected override void OnCreate()
    {
        view.activeAnimator?.StateEntered += OnStateEntered;
        view.activeAnimator?.StateExited += OnStateExited;
    }

    protected override void OnEnable()
    {
        view.Phase = UIPhase.Waiting;
        if (!view.manualAnimator)
            BeginShow();
    }

    protected override void OnDisable()
    {
        view.EndWatches();
        view.Phase = UIPhase.Hidden;
    }

    private static void Play(string? sound)
    {
        if (sound is not null)
            SoundPlayer.Instance.PlaySound(sound);
    }

    private void OnStateEntered(string state)
    {
        if (state == UIBase.IdleState)
            OnShowEnded();
        else if (state == UIBase.HideState)
            view.OnHideBefore();
    }

    private void OnStateExited(string state)
    {
        if (state == UIBase.InitState)
            OnShowBegun();
        else if (state == UIBase.HideState)
            view.FinishHide();
    }

    private void OnShowBegun()
    {
        // A view that is hidden before it was ever drawn stays unseen.
        if (!view.IsOpen)
        {
            view.Visible = false;
            return;
        }

        view.Phase = UIPhase.Showing;
        Play(view.ShowSound);
        view.OnShowBefore();
    }

    private void OnShowEnded()
    {
        if (view.Phase != UIPhase.Showing)
            return;

        view.Phase = UIPhase.Shown;
        view.OnShowAfter();
    }

    private void UnlockClose() => view.closeBtn?.InputLocked = false;
}

using System.Collections;

namespace Marvoli.Game;

/// <summary>A popup that is opened together with a camera move, and shows when the camera has arrived.</summary>
public abstract class FullScreenUI : HUDAniBase
{
    /// <summary>If the layout sets it, this shows the blurred play field.</summary>
    protected Image? BGImg;

    protected FullScreenUI() => manualAnimator = true;

    /// <summary>The camera stays where it is after this showing.</summary>
    public bool focusOutNoWhenHide { get; set; }

    public override void Show()
    {
        base.Show();
        focusOutNoWhenHide = false;
        if (!Active)
            Sys.Root.StartRoutine(AwaitCamera());
    }

    public override void Hide()
    {
        bool wasOpen = IsOpen;
        base.Hide();
        if (!wasOpen || IsOpen)
            return;

        BGImg?.Sprite = null;
        if (!focusOutNoWhenHide)
            Sys.Camera?.FocusOut();
    }

    public virtual void OnCameraMoveEnd()
    {
        ShowImediately();
        BGImg?.Sprite = Sys.Camera?.TakeScreenShot();
    }

    /// <summary>
    /// Watches the camera instead of taking its one end-of-focus callback. The screen is locked until the show, which must
    /// therefore come even when the move is never started, or someone else takes that callback.
    /// </summary>
    private IEnumerator AwaitCamera()
    {
        yield return Wait.Until(() => Sys.Camera is not { focusing: true });
        if (Phase == UIPhase.Waiting)
            OnCameraMoveEnd();
    }
}

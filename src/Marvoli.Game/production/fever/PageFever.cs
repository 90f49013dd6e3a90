namespace Marvoli.Game;

/// <summary>Carries a dust under the pointer while it is dragged, and offers the collector to drop it in.</summary>
[UIPath("UI/Page/PageFever")]
public sealed partial class PageFever : UIBase
{
    private const int SortingOrder = 200;
    private const float HideTime = 0.3f;

    private Action? OnDelete;
    private Routine? closing;
    private bool InDust;
    private bool tutorialMode;

    /// <summary>A dust hangs from the pointer.</summary>
    private bool Dragging => dust.Active;

    /// <summary>Hands over the dust that was pressed. The page may still be up from the drag before.</summary>
    public void AddDeleteListener(Action? callback)
    {
        OnDelete = callback;
        BeginDrag();
    }

    /// <summary>The tutorial opens the page with no press, so it waits for one, and keeps it from the play field.</summary>
    public void TutorialMode(bool value)
    {
        tutorialMode = shade.BlocksPointer = value;
        if (value)
            dust.Active = false;
    }

    public override void CustomSortingOrder() => SortAt(SortingOrder);

    public override void OnHideAfter()
    {
        OnDelete = null;
        base.OnHideAfter();
    }

    protected override void OnEnable() => BeginDrag();

    protected override void OnUpdate()
    {
        if (tutorialMode && closing is null && Input.PointerPressed)
            dust.Active = true;
        if (!Dragging)
            return;

        // A quick click is over before the page is up, and a lost focus ends the hold without a release.
        if (Input.PointerHeld || Input.PointerReleased)
            FollowPointer();
        if (!Input.PointerHeld)
            Drop();
    }

    private void BeginDrag()
    {
        closing?.Stop();
        closing = null;
        InDust = false;
        Collector.Active = false;
        dust.Active = !tutorialMode;
        dust.ScreenPosition = Input.Pointer;
    }

    private void FollowPointer()
    {
        bool inside = CollectorRect.ScreenRect.Contains(Input.Pointer);
        if (inside && !InDust)
            CollectorAni.Play("ScaleShow");
        InDust = inside;
        dust.ScreenPosition = Input.Pointer;
    }

    private void Drop()
    {
        dust.Active = false;
        Collector.ScreenPosition = dust.ScreenPosition;
        Collector.Active = true;
        closing = After(HideTime, Hide);
        if (!InDust)
            return;

        CollectorAni.Play("Gulp");
        SoundPlayer.Instance.PlaySound("dust");
        var collected = OnDelete;
        OnDelete = null;
        collected?.Invoke();
    }
}

namespace Marvoli.Game;

/// <summary>A bar at an edge of the screen, which popups can slide away or lift in front of themselves.</summary>
/// <param name="group">The tag that the bar answers to, beside "all".</param>
/// <param name="away">How far it moves to be out of sight.</param>
public abstract class HudBar(UIBase.HUDType group, Vector2 away) : UIBase, IScreenAction
{
    private const float SlideSeconds = 0.25f;

    private bool isAway;
    private Tween? slide;

    public HUDType[] HudType { get; } = [HUDType.All, group];

    /// <summary>The last request. A bar that is on the move finishes its slide before it follows a new one.</summary>
    public bool IsScreenAction { get; private set; } = true;

    protected virtual int RestingOrder => UISystem.START_PAGE_SORTING_NUMBER;

    public void ScreenAction(bool value)
    {
        IsScreenAction = value;
        if (slide is not { IsRunning: true })
            Settle();
    }

    public bool IsScreenTopOn() => Order == UISystem.START_TOP_SORTING_NUMBER;

    public virtual void ScreenTopOn(bool value) => SortAt(value ? UISystem.START_TOP_SORTING_NUMBER : RestingOrder);

    public override void CustomSortingOrder() => SortAt(RestingOrder);

    private void Settle()
    {
        if (isAway != IsScreenAction)
            return;

        isAway = !isAway;
        slide = this.TweenTo(() => Body.Offset, offset => Body.Offset = offset, isAway ? away : Vector2.Zero, SlideSeconds)
            .OnComplete(Settle);
    }
}

using System.Reflection;

namespace Kestrune;

/// <summary>A view: a popup, a page, an overlay or a play-field widget. <see cref="UISystem"/> opens it by class.</summary>
public abstract partial class UIBase : Node, IUIBase, IThemed
{
    private readonly CompositeDisposable shownWatches = [];
    private readonly CompositeDisposable fillWatches = [];
    private bool isFilling;
    private OriginSortingData originSortingData;

    protected UIBase() => UIType = KindOf(GetType().GetCustomAttribute<UIPathAttribute>()?.Path);

    /// <summary>Names a group of HUD pages.</summary>
    public enum HUDType
    {
        None,
        All,
        OnlyBottom,
        OnlyTop,
        OnlyQuest,
        OnlyLeft,
    }

    internal event Action? PhaseChanged;

    public virtual UIBaseType UIType { get; }

    /// <summary>A toast comes unasked, so it does not lock the screen on its way in: that would swallow a click.</summary>
    public virtual bool IsToast => UIType == UIBaseType.Top;

    public UIPhase Phase
    {
        get;
        internal set
        {
            field = value;
            Visible = value != UIPhase.Waiting;
            InputLocked = value == UIPhase.Hiding;
            PhaseChanged?.Invoke();
        }
    }

    /// <summary>When the popup last came up, to weigh it against other things that the back key closes.</summary>
    internal long OpenStamp { get; set; }

    /// <summary>On its way in or shown, and not on its way out.</summary>
    public bool IsOpen => Phase is not (UIPhase.Hidden or UIPhase.Hiding);

    /// <summary>Neither the back key nor <see cref="UISystem.ClosePopupAll"/> closes this popup.</summary>
    public bool DontCloseInteraction { get; set; }

    /// <summary>
    /// Whether closing the view pays or buys what it shows. Such a view is closed before the game goes to the background or
    /// quits, so that what it settles reaches the same save, and a minimised window comes back to what was settled.
    /// </summary>
    protected internal virtual bool SettlesOnClose => false;

    // Each of these four fires once and is then cleared.
    public Action? OnUIShowBefore { get; set; }
    public Action? OnUIShowAfter { get; set; }
    public Action? OnUIHide { get; set; }
    public Action? OnUIHideAfter { get; set; }

    /// <summary>Runs on every opening, before the view is activated and filled.</summary>
    public virtual void Show()
    {
        if (!Active)
            closeBtn?.InputLocked = true;
    }

    public virtual void Hide()
    {
        if (Phase == UIPhase.Hiding)
            return;

        if (IsOpen)
            Phase = UIPhase.Hiding;
        var onHide = OnUIHide;
        OnUIHide = null;
        onHide?.Invoke();

        // The callback may have opened the view again, or unloaded it.
        if (Phase == UIPhase.Hiding)
            stateMachine.BeginHide();
    }

    /// <summary>Closes the view as the game leaves, settling what it holds.</summary>
    protected internal virtual void SettleForLeaving() => Hide();

    /// <summary>Plays the show animation again from its start.</summary>
    public void ShowImediately() => stateMachine.BeginShow();

    /// <summary>The show animation begins. The view has been filled by now.</summary>
    public virtual void OnShowBefore()
    {
        var callback = OnUIShowBefore;
        OnUIShowBefore = null;
        callback?.Invoke();
    }

    public virtual void OnShowAfter()
    {
        var callback = OnUIShowAfter;
        OnUIShowAfter = null;
        callback?.Invoke();
    }

    public virtual void OnHideBefore()
    {
    }

    public virtual void OnHideAfter()
    {
        Active = false;
        var callback = OnUIHideAfter;
        OnUIHideAfter = null;
        callback?.Invoke();
    }

    /// <summary>The place for a view to leave the order that its kind gave it; see <see cref="SortAt"/>.</summary>
    public virtual void CustomSortingOrder()
    {
    }

    /// <summary>Sets the order, and the layer that goes with it: pages lie below 10000, popups below 20000.</summary>
    public void SortAt(int order) => this.Sorted(order, order switch
    {
        < UISystem.START_POPUP_SORTING_NUMBER => UISystem.STR_SORTINGLAYER_PAGE,
        < UISystem.START_TOP_SORTING_NUMBER => UISystem.STR_SORTINGLAYER_POPUP,
        _ => UISystem.STR_SORTINGLAYER_TOP,
    });

    public virtual void SaveOriginSortingData() => originSortingData = new(Layer, Order);

    public virtual void RecoverySortingData() => (Layer, Order) = originSortingData;

    /// <summary>Calls back after some game time, unless the view is hidden first.</summary>
    public Routine WaitCallback(float time, Action callback) => After(time, callback);

    /// <summary>Follows a value until the view is hidden. One begun by an opening's fill also ends at the next opening.</summary>
    public void Watch<T>(Observable<T> source, Action<T> onNext) => WhileShown(source.Subscribe(onNext));

    /// <summary>Disposes something when a <see cref="Watch"/> begun now would end.</summary>
    public void WhileShown(IDisposable binding) => (isFilling ? fillWatches : shownWatches).Add(binding);

    internal void Refill(Action fill)
    {
        fillWatches.Clear();
        isFilling = true;
        fill();
        isFilling = false;
    }

    internal void EndWatches()
    {
        fillWatches.Clear();
        shownWatches.Clear();
    }

    /// <summary>Cuts a running hide short, so that the view can be shown afresh.</summary>
    internal void FinishHide()
    {
        if (Phase == UIPhase.Hiding)
            OnHideAfter();
    }

    private static UIBaseType KindOf(string? address) => address?.Split('/') switch
    {
        [_, "Page", ..] => UIBaseType.Page,
        [_, "InGame", ..] => UIBaseType.Ingame,
        _ => UIBaseType.Popup,
    };

    private readonly record struct OriginSortingData(SortingLayer? sortingLayerName, int? sortingOrder);
}

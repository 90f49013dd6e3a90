using System.Reflection;

namespace Kestrune;

/// <summary>Opens views by their class, keeps them for reuse, and stacks the popups.</summary>
public sealed partial class UISystem
{
    public const SortingLayer STR_SORTINGLAYER_PAGE = SortingLayer.Page;
    public const SortingLayer STR_SORTINGLAYER_POPUP = SortingLayer.Popup;
    public const SortingLayer STR_SORTINGLAYER_TOP = SortingLayer.Top;
    public const int START_PAGE_SORTING_NUMBER = 100;
    public const int START_POPUP_SORTING_NUMBER = 10000;
    public const int START_TOP_SORTING_NUMBER = 20000;

    private const int PopupSortingStep = 100;
    private const float UncachedLifetime = 3;

    // An entry without a view is still loading.
    private readonly Dictionary<Type, UIBase?> cachedUIs = [];
    private readonly List<UIBase> openPopupList = [];
    private readonly List<IScreenAction> screenActionList = [];
    private Type? LoadWaitUI;
    private Action<UIBase>? OnLoadWait;

    public Node UIRootT { get; private set; } = null!;
    public Node HUDUIRootT { get; private set; } = null!;
    public Node WorldCanvas { get; private set; } = null!;

    /// <summary>Blocks the pointer while a view that was opened has not begun to show.</summary>
    public Node LockScreen { get; set; } = null!;

    public bool CheatHide { get; private set; }

    /// <summary>Hidden popups are kept for their next opening.</summary>
    public bool cacheMode { get; set; } = true;

    /// <summary>Off while the newest popup is on its way in or out. It is derived, so that nothing can leave it off.</summary>
    public bool backButtonEnable => GetOpenPopupLastUI()?.Phase is null or UIPhase.Shown or UIPhase.Hidden;

    private IEnumerable<UIBase> LoadedViews => cachedUIs.Values.OfType<UIBase>();

    public void SetMainUI(Node root) => UIRootT = root;

    public void SetHudUI(Node root) => HUDUIRootT = root;

    public void SetWorldCanvas(Node canvas) => WorldCanvas = canvas;

    /// <summary>Shows a view, loading it the first time. While it is loading, further calls are dropped.</summary>
    /// <param name="OnLoad">Fills the view, on every opening.</param>
    /// <param name="OnClose">Runs when the view starts to hide.</param>
    /// <param name="caching">False discards a popup after it has hidden.</param>
    /// <param name="targetEventStage">An event's stage asks for its skin. The skin that loads first is kept.</param>
    public void OpenUI<T>(Action<T>? OnLoad = null, Action? OnClose = null, bool caching = true, int targetEventStage = -1)
        where T : UIBase
    {
        void Show(UIBase view) => ShowView(view, () => OnLoad?.Invoke((T)view), OnClose, caching && cacheMode);

        if (!cachedUIs.TryGetValue(typeof(T), out var cached))
            LoadView(typeof(T), targetEventStage, Show);
        else if (cached is not null)
            Show(cached);
    }

    /// <summary>Opens a view in the skin of what is being played: inside an event, the event's if the view has one.</summary>
    public void OpenThemed<T>(Action<T>? OnLoad = null, Action? OnClose = null) where T : UIBase =>
        OpenUI(OnLoad, OnClose, targetEventStage: ProjectUtility.GetRunStage());

    public void PreLoadUI(Type type)
    {
        if (!cachedUIs.ContainsKey(type))
            LoadView(type, -1, onLoaded: null);
    }

    /// <summary>The loaded view, shown or not. Without one, <paramref name="onLoadWait"/> runs at its next show.</summary>
    public T? GetUI<T>(Action<UIBase>? onLoadWait = null) where T : UIBase
    {
        var view = (T?)cachedUIs.GetValueOrDefault(typeof(T));
        if (view is null && onLoadWait is not null)
            (LoadWaitUI, OnLoadWait) = (typeof(T), onLoadWait);
        return view;
    }

    /// <summary>The view while it is open, else nothing.</summary>
    public T? GetOpenUI<T>() where T : UIBase => GetUI<T>() is { IsOpen: true } view ? view : null;

    public void CloseUI<T>() where T : UIBase => GetUI<T>()?.Hide();

    public UIBase? GetOpenPopupLastUI() => openPopupList.Count > 0 ? openPopupList[^1] : null;

    public int GetOpenPopupCount() => openPopupList.Count;

    public List<UIBase> GetOpendedUI() => [.. LoadedViews.Where(view => view.Active)];

    /// <summary>Hides the newest popup, once it has finished showing.</summary>
    public void ClosePopupBackBtn()
    {
        if (backButtonEnable && GetOpenPopupLastUI() is { DontCloseInteraction: false } popup)
            popup.Hide();
    }

    /// <summary>Closes every open view that settles something as it closes, newest first: the game is about to leave.</summary>
    public void SettleForLeaving()
    {
        foreach (var view in LoadedViews.Where(view => view is { IsOpen: true, SettlesOnClose: true })
                     .OrderByDescending(openPopupList.IndexOf).ToList())
        {
            if (view.IsOpen)
                view.SettleForLeaving();
        }
    }

    public void ClosePopupAll()
    {
        foreach (var popup in openPopupList.Where(popup => !popup.DontCloseInteraction).ToList())
        {
            openPopupList.Remove(popup);
            popup.Hide();
        }
    }

    /// <summary>Uncovers a popup by hiding those that were opened after it, newest first.</summary>
    public void ClosePopupsAbove(UIBase popup)
    {
        foreach (var above in openPopupList.SkipWhile(open => open != popup).Skip(1).Reverse().ToList())
            above.Hide();
    }

    /// <summary>Puts one view just in front of another, until <see cref="RecoveryUIOrder"/>.</summary>
    public void FrontUIbyUI<T, U>() where T : UIBase where U : UIBase
    {
        if (GetUI<T>() is not { } front || GetUI<U>() is not { } back)
            return;

        front.SaveOriginSortingData();
        (front.Layer, front.Order) = (back.Layer, back.Order + PopupSortingStep - 1);
    }

    public void RecoveryUIOrder<T>() where T : UIBase => GetUI<T>()?.RecoverySortingData();

    /// <summary>Slides the HUD pages with a tag in or out.</summary>
    public void ScreenAction(bool value, UIBase.HUDType type) => HudPages(type).ForEach(page => page.ScreenAction(value));

    /// <summary>Brings the HUD pages with a tag in front of the popups, or back.</summary>
    public void ScreenTopOn(bool value, UIBase.HUDType type) => HudPages(type).ForEach(page => page.ScreenTopOn(value));

    public bool IsScreenAction(UIBase.HUDType type) => HudPages(type) is [{ IsScreenAction: true }, ..];

    public bool IsScreenTopOn(UIBase.HUDType type) => HudPages(type) is [var first, ..] && first.IsScreenTopOn();

    public void AllUIHide()
    {
        CheatHide = true;
        GetOpendedUI().ForEach(view => view.Active = false);
    }

    public void AllUIShow()
    {
        CheatHide = false;
        foreach (var view in LoadedViews.Where(view => view.UIType is UIBaseType.Ingame or UIBaseType.Page).ToList())
            view.Active = true;
    }

    /// <summary>Destroys every view and floating widget. No close callback runs.</summary>
    public void UnLoadUIAll()
    {
        var views = LoadedViews.ToList();
        cachedUIs.Clear();
        openPopupList.Clear();
        screenActionList.Clear();
        views.ForEach(view => view.Destroy());
        UnLoadFloatingUI();
        RefreshLock();
    }

    private List<IScreenAction> HudPages(UIBase.HUDType type) => screenActionList.FindAll(page => page.HudType.Contains(type));

    private void LoadView(Type type, int eventStage, Action<UIBase>? onLoaded)
    {
        if (Locate(type, eventStage) is not var (address, parent))
        {
            Log.Error("UIBase::OpenUI don't find UIPathAttribute. plz attach them");
            return;
        }

        cachedUIs[type] = null;
        AssetStore.Current.Load<UIBase>(
            address,
            loaded =>
            {
                // An unload lets a second request start while the first is still under way.
                var view = cachedUIs.GetValueOrDefault(type) ?? Adopt(loaded, parent);
                onLoaded?.Invoke(view);
            },
            onFailed: () => cachedUIs.Remove(type));
    }

    /// <summary>The first address that applies, in the order that the class declares them.</summary>
    private (string Address, Node Parent)? Locate(Type type, int eventStage)
    {
        foreach (var address in type.GetCustomAttributes<AssetPathAttribute>())
        {
            if (address is UIPathAttribute ordinary)
                return (ordinary.Path, ordinary.Hud ? HUDUIRootT : ordinary.World ? WorldCanvas : UIRootT);
            if (address is UIEventPathAttribute skin && eventStage > Config.EventStageBase)
                return (skin.PathFor(eventStage), UIRootT);
        }
        return null;
    }

    private UIBase Adopt(UIBase view, Node parent)
    {
        cachedUIs[view.GetType()] = view;
        view.PhaseChanged += RefreshLock;
        return parent.Add(view.Inactive());
    }

    private void RefreshLock() => LockScreen.Active = LoadedViews.Any(view => view is { Phase: UIPhase.Waiting, IsToast: false });

    private void ShowView(UIBase view, Action fill, Action? onClose, bool caching)
    {
        view.FinishHide();
        view.Show();
        Place(view, onClose, caching);
        view.Active = true;
        view.CustomSortingOrder();

        if (LoadWaitUI == view.GetType() && OnLoadWait is { } callback)
        {
            OnLoadWait = null;
            callback(view);
        }
        view.Refill(fill);
    }

    private void Place(UIBase view, Action? onClose, bool caching)
    {
        view.OnUIHide = onClose;
        switch (view.UIType)
        {
            case UIBaseType.Page:
                view.SortAt(START_PAGE_SORTING_NUMBER);
                if (view is IScreenAction page)
                {
                    if (!screenActionList.Contains(page))
                        screenActionList.Add(page);
                    view.OnUIHide += () => screenActionList.Remove(page);
                }
                break;
            case UIBaseType.Top:
                view.SortAt(START_TOP_SORTING_NUMBER);
                break;
            case UIBaseType.Popup:
                if (!openPopupList.Contains(view))
                {
                    openPopupList.Add(view);
                    view.OpenStamp = App.Current.BackLayers.Stamp();
                }
                calculatePopupSortingOrder();
                view.OnUIHide = (() => OnPopupClosed(view, caching)) + onClose;
                break;
        }
    }

    private void OnPopupClosed(UIBase popup, bool caching)
    {
        if (!caching)
        {
            cachedUIs.Remove(popup.GetType());
            popup.OnUIHideAfter += () => UIRootT.After(UncachedLifetime, popup.Destroy);
        }

        popup.Sorted(0, STR_SORTINGLAYER_POPUP).ReOrderParticleInUIBase();
        openPopupList.Remove(popup);
        calculatePopupSortingOrder();
        if (openPopupList.Count == 0)
        {
            ScreenAction(true, UIBase.HUDType.All);
            ScreenTopOn(false, UIBase.HUDType.All);
        }
    }

    private void calculatePopupSortingOrder()
    {
        foreach (var (place, popup) in openPopupList.Index())
        {
            popup.SortAt(START_POPUP_SORTING_NUMBER + PopupSortingStep * place);
            popup.ReOrderParticleInUIBase();
        }
    }
}

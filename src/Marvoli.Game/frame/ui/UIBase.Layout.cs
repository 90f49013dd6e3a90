namespace Kestrune;

// What a view's layout may choose, and the look that it gets when it chooses nothing.
public abstract partial class UIBase
{
    public const string InitState = "Init";
    public const string ShowState = "Show";
    public const string IdleState = "Idle";
    public const string HideState = "Hide";

    private const string RestState = "Rest";

    /// <summary>Set it in <see cref="Build"/> and it hides the view, from <see cref="touchLockTime"/> after the show.</summary>
    protected internal Button? closeBtn;

    private readonly List<(Node Target, int Offset)> sortingObjects = [];
    private UIBaseStateMachine stateMachine = null!;

    /// <summary>The theme that the layout was built in.</summary>
    public Theme Theme { get; private set; } = Theme.Default;

    /// <summary>What <see cref="Build"/> gave.</summary>
    protected Node Body { get; private set; } = null!;

    /// <summary>The sheet behind the body, if <see cref="BackdropColor"/> asks for one.</summary>
    protected Box? Dim { get; private set; }

    /// <summary>Runs "Init", "Show", "Idle" and "Hide". A view without a <see cref="ShowClip"/> has none.</summary>
    protected internal Animator? activeAnimator { get; private set; }

    protected internal float touchLockTime { get; set; } = 0.5f;

    protected string uiShowStateName { get; init; } = ShowState;

    /// <summary>The view stays unseen after its activation until it calls <see cref="ShowImediately"/>.</summary>
    protected internal bool manualAnimator { get; set; }

    /// <summary>Every particle system of the popup draws in front of the rest of it.</summary>
    protected bool batchParticleOrder { get; set; }

    /// <summary>The sheet that keeps the pointer from all beneath the view. It may be clear; null means none.</summary>
    protected virtual Color? BackdropColor => IsPopup ? Palette.Dim : null;

    protected internal virtual string? ShowSound => IsPopup ? "popup_open" : null;
    protected internal virtual string? HideSound => IsPopup ? "popup_close" : null;

    private bool IsPopup => UIType == UIBaseType.Popup;

    /// <summary>Builds the layout, once. The asset store does it; a view made with <c>new</c> needs the call.</summary>
    public void Compose(Theme theme)
    {
        Theme = theme;
        if (UIType != UIBaseType.Ingame)
            this.Fill();
        if (BackdropColor is { } color)
            Dim = Add(new Box(color).Fill().Blocking());
        Body = Add(Build(theme));
        closeBtn?.OnClick(Hide);

        if (ShowClip() is { } show)
        {
            activeAnimator = AddComponent(new Animator()
                .Add(RestState)
                .Add(InitState, next: uiShowStateName)
                .Add(uiShowStateName, show, next: IdleState)
                .Add(IdleState)
                .Add(HideState, HideClip(), next: RestState));
        }
        stateMachine = AddComponent(new UIBaseStateMachine(this));
    }

    /// <summary>Puts the children that sort by themselves at their distance from the view's own order.</summary>
    public void ReOrderParticleInUIBase()
    {
        const int ParticleOffset = 88;

        foreach (var (target, offset) in sortingObjects)
            target.Order = Order + offset;
        foreach (var particles in batchParticleOrder ? GetAll<Particles>() : [])
            particles.Order = Order + ParticleOffset;
    }

    protected abstract Node Build(Theme theme);

    /// <summary>Made once, after the layout. Without one the view shows and hides at once.</summary>
    protected virtual Clip? ShowClip() => IsPopup ? Kit.SpringIn(Body, Dim) : null;

    protected virtual Clip HideClip() => Kit.ShrinkOut(Body, Dim);

    /// <summary>Keeps a part of a popup a fixed order in front of it, wherever the popup stands in the stack.</summary>
    protected T Raised<T>(T target, int offset) where T : Node
    {
        sortingObjects.Add((target, offset));
        return target;
    }
}

namespace Marvoli.Game;

/// <summary>A step that holds the spotlight on its target. It gives up on one that is missing or never gets ready.</summary>
public abstract class FocusStep : TargetedStep
{
    private const string MaskKey = "tutorial_mask";
    private const float MissingPatience = 1;
    private const float UnreadyPatience = 12;

    private float unreadySeconds;

    /// <summary>Dims the rest of the screen. The tuning constant, if there is one, decides instead.</summary>
    public bool mask { get; set; } = true;

    /// <summary>The size of the hole relative to the target.</summary>
    public float paddingValue { get; init; } = 1.5f;

    /// <summary>The hole: on the screen, or in the step's own space with <see cref="checkUI"/>.</summary>
    public Rect ClickAble { get; set; }

    public bool checkUI { get; init; }

    /// <summary>The game shows the target when its moment has come, so the step waits for that instead of showing it.</summary>
    public bool AppearsByItself { get; init; }

    protected Spotlight maskTrans => Map.Spotlight;

    protected Rect ScreenArea => checkUI ? Rect.Between(LocalToWorld(ClickAble.Min), LocalToWorld(ClickAble.Max)) : ClickAble;

    /// <summary>The player can see what the step is about, and could act on it.</summary>
    protected bool IsReady { get; private set; }

    public override void StartEntity()
    {
        base.StartEntity();
        if (Tables.Get<Define>().GetData(MaskKey) is { } row)
            mask = row.value != 0;
        maskTrans.Active = false;
        Track();
    }

    protected virtual bool IsUsable(Node node) => node.IsActive;

    protected override void OnUpdate()
    {
        if (Complete)
            return;

        Track();
        unreadySeconds = IsReady ? 0 : unreadySeconds + Time.RealDelta;
        if (unreadySeconds > (target is null ? MissingPatience : UnreadyPatience))
            GiveUp();
    }

    private void Track()
    {
        if (!IsReady && FindTarget() is { } found && !AppearsByItself)
            found.Active = true;
        if (target is not { } node)
        {
            IsReady = id == TutorialIdent.None && ClickAble != default;
            return;
        }

        var hole = Spotlight.HoleOver(node, paddingValue);
        ClickAble = checkUI ? Rect.Between(ScreenToLocal(hole.Min), ScreenToLocal(hole.Max)) : hole;
        IsReady = IsUsable(node) && Screen.Rect.Contains(hole.Center);
        if (!mask || !node.IsActive)
            return;

        if (!maskTrans.Active)
            Show(maskTrans);
        maskTrans.Aim(node, paddingValue);
    }
}

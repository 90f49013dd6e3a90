namespace Marvoli.Game;

/// <summary>
/// The look of a badge, and its binding to flags. It sits on its parent's top right corner unless placed elsewhere.
/// </summary>
public abstract class RedDot : Node
{
    private const float Diameter = 40;

    private readonly CompositeDisposable disposables = [];

    protected RedDot()
    {
        IgnoresPointer = true;
        this.Sized(Diameter).Pin(Anchors.TopRight, -8, -8);
        redDot = Add(new Node(Kit.Dot(Diameter).Pulsing(0.12f)).Fill().Inactive());
        Own(disposables);
    }

    /// <summary>Active while the badge is lit. What is added to it shows and hides with the dot.</summary>
    public Node redDot { get; }

    public void UpdateRedDotPos(Vector2 position) => WorldPosition = position;

    /// <summary>Replaces the binding. Flags that do not exist in this stage or mode are passed over.</summary>
    protected void Follow(params NotificationData?[] entries)
    {
        disposables.Clear();
        var flags = entries.OfType<NotificationData>().Select(entry => entry.on).ToList();
        foreach (var flag in flags)
            flag.Subscribe(_ => redDot.Active = flags.Exists(other => other.Value)).AddTo(disposables);
    }
}

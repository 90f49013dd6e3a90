namespace Marvoli.Game;

/// <summary>
/// The look of a badge, and its binding to flags. It sits on its parent's top right corner unless placed elsewhere.
/// </summary>
public abstract class RedDot : Node
{
    private const float Diameter = 40;

    private readonly CompositeDisposable disposables = [];
    private List<NotificationData> listNoti = [];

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
        listNoti = [.. entries.OfType<NotificationData>()];
        foreach (var entry in listNoti)
            entry.on.Subscribe(_ => UpdateActive()).AddTo(disposables);
    }

    private void UpdateActive() => redDot.Active = listNoti.Exists(entry => entry.on.Value);
}

namespace Marvoli.Engine;

/// <summary>A button that is on or off. In a group, exactly the one that was last switched on is on.</summary>
public class Toggle(params ReadOnlySpan<Node?> children) : Button(children)
{
    private bool isOn;

    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Active only while the toggle is on.</summary>
    public Node? OnLook { get; set => field = Showing(value, isOn); }

    /// <summary>Active only while the toggle is off.</summary>
    public Node? OffLook { get; set => field = Showing(value, !isOn); }

    internal ToggleGroup? Group { get; set; }

    public void SetWithoutNotify(bool value) => Set(value, notify: false);

    protected override void OnClick()
    {
        IsOn = Group is not null || !IsOn;
        base.OnClick();
    }

    private static Node? Showing(Node? look, bool shown)
    {
        look?.Active = shown;
        return look;
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
            return;

        isOn = value;
        Showing(OnLook, value);
        Showing(OffLook, !value);
        if (value)
        {
            foreach (var other in Group?.Toggles.Where(other => other != this) ?? [])
                other.Set(false, notify);
        }
        if (notify)
            Changed?.Invoke(value);
    }
}

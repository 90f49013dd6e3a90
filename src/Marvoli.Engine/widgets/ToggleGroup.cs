namespace Marvoli.Engine;

/// <summary>Toggles that exclude each other, such as tabs.</summary>
public sealed class ToggleGroup
{
    private readonly List<Toggle> toggles = [];

    public ToggleGroup(params ReadOnlySpan<Toggle> toggles)
    {
        foreach (var toggle in toggles)
            Add(toggle);
    }

    /// <summary>Raised with the index of the toggle that came on.</summary>
    public event Action<int>? Selected;

    public IReadOnlyList<Toggle> Toggles => toggles;

    /// <summary>-1 while none is on.</summary>
    public int SelectedIndex
    {
        get => toggles.FindIndex(toggle => toggle.IsOn);
        set => toggles[value].IsOn = true;
    }

    public T Add<T>(T toggle) where T : Toggle
    {
        int index = toggles.Count;
        toggles.Add(toggle);
        toggle.Group = this;
        toggle.Changed += isOn =>
        {
            if (isOn)
                Selected?.Invoke(index);
        };
        return toggle;
    }
}

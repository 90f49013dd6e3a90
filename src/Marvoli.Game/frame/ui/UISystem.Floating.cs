using System.Reflection;

namespace Kestrune;

// The widgets of the play field. Each class has a group under the world canvas, so that all of a kind can be switched at once.
public sealed partial class UISystem
{
    private readonly Dictionary<Type, Node> cachedIngameUITrans = [];
    private int unloadCount;

    /// <summary>Makes one more widget. With <paramref name="caching"/>, reuses the first and brings it forward.</summary>
    public void LoadFloatingUI<T>(Action<T>? onSuccess, bool caching = false) where T : Node
    {
        if (caching && GetFloatingUI<T>() is { } cached)
        {
            cached.Parent!.BringToFront();
            onSuccess?.Invoke(cached);
            return;
        }

        if (typeof(T).GetCustomAttribute<UIPathAttribute>() is not { } address)
            return;

        int requestedAt = unloadCount;
        AssetStore.Current.Load<T>(address.Path, loaded =>
        {
            // Whoever asked for it went with the unloaded stage.
            if (requestedAt != unloadCount)
                return;

            var widget = (caching ? GetFloatingUI<T>() : null) ?? GroupOf(typeof(T)).Add(loaded);
            onSuccess?.Invoke(widget);
        });
    }

    public T? GetFloatingUI<T>() where T : Node =>
        cachedIngameUITrans.GetValueOrDefault(typeof(T))?.Children is [T first, ..] ? first : null;

    /// <summary>The widgets of a class that are showing.</summary>
    public IEnumerable<T> FloatingUIs<T>() where T : Node =>
        cachedIngameUITrans.GetValueOrDefault(typeof(T)) is { IsActive: true } group
            ? group.Children.OfType<T>().Where(widget => widget.IsActive)
            : [];

    public void SetFloatingUIActive<T>(bool value) where T : Node =>
        cachedIngameUITrans.GetValueOrDefault(typeof(T))?.Active = value;

    public void SetFloatingUIActiveAll(bool value)
    {
        foreach (var group in cachedIngameUITrans.Values)
            group.Active = value;
    }

    /// <summary>Draws the widgets of a class behind all others.</summary>
    public void FloatingUIFirstDepth<T>() where T : Node => cachedIngameUITrans.GetValueOrDefault(typeof(T))?.SendToBack();

    private Node GroupOf(Type type)
    {
        if (!cachedIngameUITrans.TryGetValue(type, out var group))
            cachedIngameUITrans[type] = group = WorldCanvas.Add(new Node { Name = type.Name });
        return group;
    }

    private void UnLoadFloatingUI()
    {
        unloadCount++;
        foreach (var group in cachedIngameUITrans.Values)
            group.Destroy();
        cachedIngameUITrans.Clear();
    }
}

namespace Marvoli.Driver;

// The player's hand. Everything goes through the engine's real hit testing.
public sealed partial class GameDriver
{
    private const double ReachPatience = 5;

    /// <summary>The active nodes or components of a type.</summary>
    public IEnumerable<T> All<T>() where T : class =>
        App.Scene.GetAll<T>().Where(found => (found as Node ?? (found as Component)?.Node) is { IsActive: true });

    public T? Find<T>() where T : class => All<T>().FirstOrDefault();

    public T WaitFor<T>(double atMost = Patience) where T : class
    {
        WaitUntil(() => Find<T>() is not null, atMost, $"an active {typeof(T).Name}");
        return Find<T>()!;
    }

    /// <summary>Whether a click on the middle of a node would get to it.</summary>
    public bool CanReach(Node node)
    {
        if (!node.IsActive || App.Scene.NodeAt(node.ScreenRect.Center) is not { } hit || !hit.IsWithin(node))
            return false;

        for (var above = hit; above is not null; above = above.Parent)
        {
            if (above.InputLocked)
                return false;
        }
        return true;
    }

    /// <summary>Waits until nothing covers a node, turning the wheel if it lies in a list, and clicks its middle.</summary>
    public void Click(Node node) => ClickAt(Reach(node));

    /// <summary>Clicks a node if that is possible right now.</summary>
    public bool TryClick(Node? node)
    {
        if (node is null || !CanReach(node))
            return false;

        ClickAt(node.ScreenRect.Center);
        return true;
    }

    public void ClickAt(Vector2 point) => HoldAt(point, 0);

    /// <summary>Two clicks at one spot, whatever has happened to the node after the first.</summary>
    public void DoubleClick(Node node, double gap = 0)
    {
        var point = Reach(node);
        ClickAt(point);
        Wait(gap);
        ClickAt(point);
    }

    public void Hold(Node node, double seconds) => HoldAt(Reach(node), seconds);

    public void HoldAt(Vector2 point, double seconds)
    {
        App.Input.Press(point);
        Step();
        Wait(seconds);
        App.Input.Release(point);
        Step();
    }

    /// <summary>Drags and lets go while still moving, unless it rests at the end first.</summary>
    public void Drag(Vector2 from, Vector2 to, double seconds = 0.3, double rest = 0)
    {
        App.Input.Press(from);
        Step();
        int frames = Math.Max(1, (int)(seconds / FrameSeconds));
        for (int i = 1; i <= frames; i++)
        {
            App.Input.Move(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }
        Wait(rest);
        App.Input.Release(to);
        Step();
    }

    public void Wheel(Vector2 point, float notches)
    {
        App.Input.Wheel(point, notches);
        Step();
    }

    /// <summary>How often the keyboard was used since the start: the back key and typed text.</summary>
    public int KeysPressed { get; private set; }

    public void Escape()
    {
        KeysPressed++;
        App.Input.Back();
        Step();
    }

    public void Type(string text)
    {
        KeysPressed++;
        App.Input.Type(text);
        Step();
    }

    /// <summary>Names the node that stops the pointer at a point, to explain a failure.</summary>
    public string WhatIsAt(Vector2 point) => PathOf(App.Scene.NodeAt(point));

    private Vector2 Reach(Node node)
    {
        for (double waited = 0; !CanReach(node); waited += FrameSeconds)
        {
            if (waited > ReachPatience)
            {
                string hit = WhatIsAt(node.ScreenRect.Center);
                throw new DriverException($"Cannot reach {PathOf(node)} (active: {node.IsActive}); the pointer meets {hit}.");
            }
            CloseInterstitial();
            WheelTowards(node);
            Step();
        }
        return node.ScreenRect.Center;
    }

    private void WheelTowards(Node node)
    {
        var target = node.ScreenRect.Center;
        if (node.Parent?.GetInParents<ScrollView>() is not { IsActive: true } list || list.ScreenRect.Contains(target))
            return;

        var away = target - list.ScreenRect.Center;
        App.Input.Wheel(list.ScreenRect.Center, Math.Sign(list.Axis == Axis.Y ? away.Y : -away.X));
    }

    private static string PathOf(Node? node) =>
        node is null ? "nothing" : node.Parent?.Parent is null ? node.ToString() : $"{PathOf(node.Parent)}/{node}";
}

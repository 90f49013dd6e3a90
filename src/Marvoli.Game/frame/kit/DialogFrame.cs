namespace Marvoli.Game;

/// <summary>What a dialog covers on the screen, and its title. Toasts keep clear of both.</summary>
public interface IDialogPanel
{
    /// <summary>Where the panel and its title are on the screen.</summary>
    Rect Area { get; }

    Rect TitleArea { get; }

    /// <summary>On the screen now.</summary>
    bool IsUp { get; }
}

/// <summary>The panel of a dialog under its title ribbon.</summary>
public sealed class DialogFrame(float spacing, Node ribbon, params ReadOnlySpan<Node?> children)
    : Column(spacing, children), IDialogPanel
{
    /// <summary>The title, which stands out over the top edge of the panel.</summary>
    public Node Ribbon { get; } = ribbon;

    public Rect Area => Union(ScreenRect, Ribbon.ScreenRect);

    public Rect TitleArea => Ribbon.ScreenRect;

    public bool IsUp => IsSeen;

    public static Rect Union(Rect one, Rect other) =>
        Rect.Between(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));
}

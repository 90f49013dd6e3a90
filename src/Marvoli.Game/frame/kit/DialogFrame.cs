namespace Marvoli.Game;

/// <summary>The panel of a dialog under its title ribbon. Toasts keep clear of it.</summary>
public sealed class DialogFrame(float spacing, Node ribbon, params ReadOnlySpan<Node?> children) : Column(spacing, children)
{
    /// <summary>The title, which stands out over the top edge of the panel.</summary>
    public Node Ribbon { get; } = ribbon;

    /// <summary>Where the panel and its title are on the screen.</summary>
    public Rect Area
    {
        get
        {
            Rect panel = ScreenRect, title = Ribbon.ScreenRect;
            return Rect.Between(Vector2.Min(panel.Min, title.Min), Vector2.Max(panel.Max, title.Max));
        }
    }
}

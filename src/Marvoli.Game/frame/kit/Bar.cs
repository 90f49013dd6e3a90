namespace Marvoli.Game;

/// <summary>A progress bar with room for a text on it.</summary>
public class Bar : Slider
{
    /// <summary>On a thin bar the text takes a larger share of the height, to stay readable in a small window.</summary>
    private const float SmallestType = 27;

    public Bar(Color color, float height, Color? track = null)
        : this(new Box(track ?? Palette.Track, Box.Round), new Box(color, Box.Round), height)
    {
    }

    private Bar(Box track, Box fill, float height) : base(track, fill)
    {
        Track = track;
        Filling = fill;
        Label = Add(Kit.Text("", Math.Max(height * 0.66f, Math.Min(height * 0.85f, SmallestType))).Fill(new Insets(12, 0)));
    }

    public Box Track { get; }
    public Box Filling { get; }
    public Label Label { get; }

    /// <summary>Gives the bar the plum outline, for one that stands on its own instead of on a card.</summary>
    public Bar Outlined()
    {
        Insert(Children.Count - 1, Kit.Pill(Color.Clear).Fill(-3));
        return this;
    }
}

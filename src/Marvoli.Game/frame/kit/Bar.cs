namespace Marvoli.Game;

/// <summary>A progress bar with room for a text on it.</summary>
public class Bar : Slider
{
    public Bar(Color color, float height) : this(new Box(Palette.Track, Box.Round), new Box(color, Box.Round), height)
    {
    }

    private Bar(Box track, Box fill, float height) : base(track, fill)
    {
        Track = track;
        Filling = fill;
        Label = Add(Kit.Text("", height * 0.66f).Fill(new Insets(12, 0)));
    }

    public Box Track { get; }
    public Box Filling { get; }
    public Label Label { get; }

    /// <summary>Gives the bar the plum outline, for one that stands on its own instead of on a card.</summary>
    public Bar Outlined()
    {
        Insert(Children.Count - 1, new Box(Color.Clear, Box.Round) { OutlineColor = Palette.Ink, OutlineWidth = 5 }.Fill(-3));
        return this;
    }
}

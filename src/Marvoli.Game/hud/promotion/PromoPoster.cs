namespace Marvoli.Game;

/// <summary>The square poster of a promoted game, with its name across the top.</summary>
public sealed class PromoPoster : Node
{
    private const float Corner = 28;

    public PromoPoster(int game, float side) =>
        this.Sized(side).With(
            new Node(Kit.Icon($"Promo_Poster_{game}", side)).Fill(2).Masked(Corner),
            new Box(Color.Clear, Corner) { OutlineColor = Palette.Ink, OutlineWidth = Kit.Line }.Fill(),
            Kit.Title($"str_promo_name{game}", side * 0.105f).Sized(side * 0.9f, 0).Pin(Anchors.Top, 0, side * -0.115f));
}

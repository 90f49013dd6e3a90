namespace Marvoli.Game;

/// <summary>The pieces that the dialogs of the toy-design game share.</summary>
internal static class SelectArt
{
    public static Image Picture(string name) => new(Config.GetSelectToyPartsImg(name));

    /// <summary>A sunken stage with a turning sunburst behind whatever is put on it.</summary>
    public static Box Showcase(Theme theme, float height, params ReadOnlySpan<Node?> content) =>
        Kit.Showcase(theme.Well, height, Kit.Rays(1100)).With(content);

    /// <summary>Makes a toy hop for joy, once in so many seconds.</summary>
    public static Image Hopping(this Image toy, float seconds) =>
        toy.Pivoted(Anchors.Bottom).Looping(new Clip(seconds, loop: true)
            .Squash(toy, (0, 1), (0.15, 0.9), (0.3, 1.06), (0.55, 1), (0.66, 0.92), (0.8, 1))
            .MoveY(toy, (0.15, 0), (0.38, 30, Ease.OutQuad), (0.6, 0, Ease.InQuad)));

    /// <summary>Toys that peek out of a gift box: one large between two small.</summary>
    public static Box GiftBox(Theme theme, Image left, Image middle, Image right) => Showcase(theme, 580,
        left.Sized(250).At(-170, -105).Rotated(14).Hopping(1.7f),
        right.Sized(250).At(170, -105).Rotated(-14).Hopping(1.9f),
        middle.Sized(350).At(0, -100).Hopping(1.3f),
        Picture("Select_GiftBox").Dock(Anchors.Bottom, 0, 6));
}

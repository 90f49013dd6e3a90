/*
 * Stacks rays, a podium and a picture in a square whose side is the given height.
 */
namespace Marvoli.Game;

/// <summary>A machine on a podium, in a sunburst.</summary>
public sealed class Showcase : Node
{
    private const float PodiumTop = 76;

    private readonly Image picture;

    /// <summary>
    /// At 520 the picture gets a size of 520 - 76 - 20 = 424 and an offset of 76 - 12 = 64, so it
    /// sinks 12 below PodiumTop.
    /// </summary>
    public Showcase(float height = 520) => this.Sized(height, height).With(
        Kit.Rays(height * 1.7f, Palette.Butter.WithAlpha(0.6f)).At(0, 20),
        new Image(Config.GetCommonImg("Field_Podium")).Sized(height * 1.1f, 0).Dock(Anchors.Bottom),
        picture = Kit.Icon(size: height - PodiumTop - 20).Dock(Anchors.Bottom, 0, PodiumTop - 12));

    public Sprite? Sprite
    {
        get => picture.Sprite;
        set => picture.Sprite = value;
    }
}

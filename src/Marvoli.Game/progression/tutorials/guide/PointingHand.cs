namespace Marvoli.Game;

/// <summary>The glove that taps where the player should. Its position is its fingertip.</summary>
public sealed class PointingHand : Node
{
    public const float Length = 170;

    private const float TapSeconds = 0.9f;

    /// <summary>
    /// Just inside the bottom edge of the target, the glove hanging below it, so that what the target says, such as a price, can
    /// still be read.
    /// </summary>
    private static readonly Vector2 Aim = new(0, -0.48f);

    public PointingHand()
    {
        Node glove = GloveNode = Glove(), ring = EffectKit.Ring(170, Color.White);
        this.With(ring, new Node(glove).Rotated(20)).Looping(new Clip(TapSeconds, loop: true)
            .MoveY(glove, (0, -38), (0.3, 0, Ease.InQuad), (0.45, 0), (TapSeconds, -38))
            .Scale(glove, (0.2, 1), (0.35, 0.88), (0.6, 1))
            .Scale(ring, (0.3, 0.2), (0.8, 1, Ease.OutQuad))
            .Fade(ring, (0.29, 0), (0.3, 1), (0.8, 0)));
    }

    /// <summary>The glove of this hand, which must leave its target readable.</summary>
    public Node GloveNode { get; }

    /// <summary>The picture, placed by its fingertip.</summary>
    public static Image Glove() => Kit.Icon("Icon_Hand", Length).Pivoted(new Vector2(0.41f, 0.95f));

    /// <summary>
    /// Comes from below and from the right, unless the screen ends there or the glove would lie over another card of the play
    /// field, whose name or price the player may be reading: then from wherever it covers none.
    /// </summary>
    public void PointAt(Rect area)
    {
        var usual = new Vector2(area.Center.X > Screen.Width - Length ? -1 : 1, area.Center.Y < Length * 1.3f ? -1 : 1);
        // Behind a popup the cards are out of play.
        List<Rect> others = Sys.UI.GetOpenPopupLastUI() is null ? [.. HudCover.FieldCards().Where(card => !card.Contains(area.Center))] : [];
        Scale = Ways(usual).FirstOrDefault(way => OnScreen(area, way) && !others.Exists(Glove(area, way).Overlaps), usual);
        ScreenPosition = area.Center + area.Size * Aim * Scale;
    }

    private static IEnumerable<Vector2> Ways(Vector2 usual) => [usual, usual with { X = -usual.X }, -usual, usual with { Y = -usual.Y }];

    // Where the glove hangs for a way of coming, as it rests on the screen: below the fingertip and to its side.
    private static Rect Glove(Rect area, Vector2 way)
    {
        var tip = area.Center + area.Size * Aim * way;
        var reach = new Vector2(Length * 0.75f, -Length) * way;
        return Rect.Between(Vector2.Min(tip + new Vector2(-Length * 0.3f * way.X, 0), tip + reach),
            Vector2.Max(tip + new Vector2(-Length * 0.3f * way.X, 0), tip + reach));
    }

    private static bool OnScreen(Rect area, Vector2 way) => Screen.Rect.Contains(Glove(area, way).Min) && Screen.Rect.Contains(Glove(area, way).Max);
}

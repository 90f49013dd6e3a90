/*
 * Builds the nodes of a card and an animation state for each way of turning it. OpenCard plays the
 * pressed state of the card's grade and SkipCardOpen the plainer shared one. All of them come from
 * Flip, which swaps back for face while the card is edge-on and calls OnFaceUp at that moment for
 * particles and sound.
 */
namespace Marvoli.Game;

public sealed partial class GachaCard
{
    public static readonly Vector2 CardSize = new(240, 320);

    private Animator anim = null!;
    private Node body = null!, BackRareCardEffect = null!, BackUniqueCardEffect = null!;
    private Image BackbgImg = null!, ring = null!;
    private ItemCard itemcard = null!;
    private Particles RareParticleEffect = null!, UniqueParticleEffect = null!;

    public Button btn { get; private set; } = null!;

    private void Build()
    {
        Size = CardSize;
        this.With(
            BackRareCardEffect = EffectKit.Glow(450, Palette.Violet).Pulsing(0.1f, 1.4f),
            BackUniqueCardEffect = new Node(Kit.Rays(450), EffectKit.Glow(430, Palette.Gold).Pulsing(0.12f, 0.9f)),
            btn = new Button(body = new Node(BackbgImg = new Image(), itemcard = new ItemCard())).Fill(),
            ring = EffectKit.Ring(640, Palette.Butter).Faded(0),
            RareParticleEffect = EffectKit.Sparkles(16, 230),
            UniqueParticleEffect = EffectKit.Confetti(44, 420));
        itemcard.Visible = false;

        // Each ripple starts when its card is edge-on, at windUp + 0.12: 0.27 for Rare and 0.57
        // for Unique. These times are written out, so they must follow any change to the wind-up,
        // as must the Unique shake that ends at 0.45.
        anim = AddComponent(new Animator()
            .Add(FaceDownState)
            .Add(TurnedWithOthersState, Flip(windUp: 0, swell: 1.06f))
            .Add(PressedState(CardGrade.Normal), Flip(windUp: 0, swell: 1.1f))
            .Add(PressedState(CardGrade.Rare), Flip(windUp: 0.15f, swell: 1.2f).Ripple(ring, 0.27f, 0.7f))
            .Add(PressedState(CardGrade.Unique), Flip(windUp: 0.45f, swell: 1.35f).Ripple(ring, 0.57f, 1)
                .Rotate(body, (0, 0), (0.08, -5), (0.16, 6), (0.24, -7), (0.31, 8), (0.38, -8), (0.45, 0))));
    }

    /// <summary>The card swells for a while, turns on its edge and settles.</summary>
    private Clip Flip(float windUp, float swell)
    {
        // Without a wind-up the card is edge-on at 0.12, turned at 0.26 and settled at 0.56.
        double edgeOn = windUp + 0.12, turned = edgeOn + 0.14, settled = turned + 0.3;
        return new Clip((float)settled)
            .ScaleX(body, (0, 1), (windUp, windUp > 0 ? swell : 1), (edgeOn, 0.02, Ease.InQuad), (turned, swell), (settled, 1))
            .ScaleY(body, (0, 1), (windUp > 0 ? windUp : edgeOn, swell), (turned, swell), (settled, 1))
            .Show(BackbgImg, 0, (float)edgeOn)
            .Show(itemcard, (float)edgeOn)
            .Event((float)edgeOn, OnFaceUp);
    }
}

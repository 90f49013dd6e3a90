/*
 * Builds the chest's picture, star particles and clips once, in the constructor; afterwards it is
 * driven by playing clips by name. Waiting keeps it transparent, Arrive drops it in, Exchange and
 * Full loop until another clip takes over, and Open plays once and sets off the burst.
 */
namespace Marvoli.Game;

/// <summary>The chest that swallows a cleared stage's figures and gives back its reward.</summary>
public sealed class StarChest : Rig
{
    public const string Arrive = "starchest_visible";
    public const string Exchange = "starchest_exchange";
    public const string Full = "starchest_full";
    public const string Open = "starchest_open";

    /// <summary>
    /// Seconds into Open at which lid, open lid, stars, particles and sound all change together. It
    /// lies between the deepest squash at 0.45 and the tallest stretch at 0.6, so the swap is
    /// hidden in the jump.
    /// </summary>
    private const float BurstAt = 0.55f;

    public StarChest() : base(Config.GetCommonImg("StarChest")!)
    {
        Node box = this["box"], lid = this["lid"], stars = this["stars"], openLid = this["openLid"];
        var burst = Add(new Particles(Config.GetCommonImg("Clear_Star"))
        {
            Count = 22,
            Lifetime = 1.3f,
            Spread = 100,
            Speed = (700, 1500),
            Gravity = 1500,
            ParticleSize = (56, 110),
        });
        stars.Visible = openLid.Visible = false;

        // The numbers in Show are when a part appears and when it goes: 0 to 0 keeps the lid off
        // throughout Exchange. In Arrive the box lands at 0.3, and its squash starts at 0.29 to
        // meet the landing.
        Animator
            .Add("Waiting", new Clip(0).Fade(this, (0, 0)))
            .Add(Arrive, new Clip(0.7f)
                .MoveY(box, (0, 500), (0.3, 0, Ease.InQuad))
                .Fade(this, (0, 0), (0.15, 1))
                .Squash(box, (0.29, 1.1), (0.38, 0.78), (0.7, 1, Ease.OutBack)))
            .Add(Exchange, new Clip(0.36f, loop: true)
                .Show(lid, 0, 0).Show(openLid, 0).Show(stars, 0)
                .Squash(box, (0, 1), (0.12, 0.94), (0.36, 1))
                .MoveY(stars, (0, -30), (0.18, -10), (0.36, -30)))
            .Add(Full, new Clip(1.1f, loop: true)
                .Rotate(box, (0, 0), (0.08, 5), (0.2, -5), (0.32, 3), (0.44, 0))
                .MoveY(lid, (0, 0), (0.12, 26, Ease.OutQuad), (0.44, 0, Ease.OutBounce)))
            .Add(Open, new Clip(1)
                .Show(lid, 0, BurstAt).Show(openLid, BurstAt).Show(stars, BurstAt)
                .Squash(box, (0, 1), (0.45, 0.72), (0.6, 1.2, Ease.OutQuad), (1, 1, Ease.OutElastic))
                .MoveY(stars, (BurstAt, -60), (0.9, 14, Ease.OutBack))
                .Event(BurstAt, () =>
                {
                    burst.Play();
                    SoundPlayer.Instance.PlaySound("pack_burst");
                }));
    }
}

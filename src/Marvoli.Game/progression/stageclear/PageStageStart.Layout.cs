/*
 * Builds the stage greeting and its timeline. The gift animator chains three states: the box drops
 * for 0.9 seconds, fidgets for 1, then bursts open for 2.6, after which the last event hides the
 * page, 4.5 seconds in all. A tap on skipBtn jumps straight to the last state, so the page closes
 * by the same route either way.
 */
namespace Marvoli.Game;

public sealed partial class PageStageStart
{
    private const float ToySeconds = 2.6f;

    private readonly Image ImgProduct = Kit.Icon(size: 440);
    private readonly Rig gift = new(Config.GetCommonImg("Start_GiftBox")!);

    public Button skipBtn { get; } = Kit.TapArea();

    protected override Color? BackdropColor => Palette.Dim;

    protected override Node Build(Theme theme)
    {
        Node box = gift["box"], lid = gift["lid"];
        var rays = Kit.Rays(1500).At(0, 150).Faded(0);
        var confetti = EffectKit.Confetti(60, 700);
        var caption = Kit.Title("str_stage_start_caption", 52).At(0, -560).Faded(0);
        ImgProduct.Visible = false;

        // MoveY values are offsets from where a node was placed, so 0 is its resting place. The
        // idle clip ends with the box squashed to 0.8 and the toy clip starts from 0.8, so the
        // burst springs out of the crouch.
        gift.Animator
            .Add(ShowState, next: IdleState, clip: new Clip(0.9f).MoveY(box, (0, 1300), (0.9, 0, Ease.OutBounce)))
            .Add(IdleState, next: ToyState, clip: new Clip(1)
                .Rotate(box, (0.1, 0), (0.25, 7), (0.4, -7), (0.55, 6), (0.7, 0))
                .Squash(box, (0.7, 1), (1, 0.8)))
            .Add(ToyState, new Clip(ToySeconds)
                .Squash(box, (0, 0.8), (0.6, 1, Ease.OutElastic))
                .MoveY(lid, (0, 0), (0.5, 1100, Ease.OutQuad)).Rotate(lid, (0, 0), (0.5, -70)).Fade(lid, (0.2, 1), (0.45, 0))
                .Show(ImgProduct, 0).Scale(ImgProduct, (0, 0.4), (0.5, 1, Ease.OutBack))
                .MoveY(ImgProduct, (0, -360), (0.5, 0, Ease.OutBack))
                .Fade(rays, (0, 0), (0.4, 1)).Fade(caption, (0.3, 0), (0.7, 1))
                .Event(0, confetti.Play)
                .Event(0, () => SoundPlayer.Instance.PlaySound("pack_burst"))
                .Event(ToySeconds, Hide));

        return new Node(rays, ImgProduct.At(0, 60), gift.At(0, -170), confetti,
            Kit.Ribbon(theme.Header, Kit.Title("str_stage_start_heading", 56), 760).At(0, 520), caption, skipBtn.Fill()).Fill();
    }

    protected override Clip ShowClip() => new Clip(0.25f).Fade(this, (0, 0), (0.25, 1));

    protected override Clip HideClip() => new Clip(0.3f).Fade(this, (0, 1), (0.3, 0));
}

/*
 * Builds the reward popup: a showcase, a row of buttons, the VIP banner and a note about ads. Icon
 * and card take nearly the same spot, and Set activates one of them. Refresh hides receiveBtn
 * while VIPBtn is up, so a VIP player who is offered a bonus sees only the doubling button until
 * it is used.
 */
namespace Marvoli.Game;

public sealed partial class PopupReward
{
    private Image icon = null!;
    private ItemCard card = null!;
    private Label count = null!;
    private Label rewardName = null!;

    public CandyButton receiveBtn { get; private set; } = null!;
    public CandyButton ADBtn { get; private set; } = null!;
    public CandyButton VIPBtn { get; private set; } = null!;
    public VipBanner GotoVIPBtn { get; private set; } = null!;
    public Label FrontAdText { get; private set; } = null!;

    protected internal override string ShowSound => "claim";

    protected override Node Build(Theme theme)
    {
        var twinkle = EffectKit.Sparkles(10, 60).Sized(460, 300);
        // Looping alone would not start the sparkles; with both set they begin when enabled and
        // keep going.
        twinkle.Loop = twinkle.PlayOnEnable = true;
        twinkle.Lifetime = 1.2f;

        return Kit.Dialog(theme, "str_reward_heading",
            Kit.Showcase(theme.Well, 480,
                Kit.Rays(900).At(0, 50),
                twinkle.At(0, 50),
                icon = Kit.Icon(size: 240).At(0, 60).Bobbing(),
                card = new ItemCard().Scaled(0.9f).At(0, 70),
                count = Kit.Title("", 84).NoWiderThan(700).At(0, -122),
                rewardName = Kit.Text("", 36).NoWiderThan(700).At(0, -196)),
            Kit.Row(
                receiveBtn = Kit.Button(theme.Confirm, "str_reward_collect").Wide()
                    .AsTutorialTarget(TutorialIdent.PopupRewardReceiveBtn),
                ADBtn = AdDoubleButton(theme),
                VIPBtn = VipDoubleButton(theme)),
            GotoVIPBtn = new VipBanner(),
            FrontAdText = Kit.Note("str_reward_ad_follows"));
    }
}

/*
 * Builds the node tree of the offline reward popup. Build assigns the fields inside its own
 * expressions, so they are null until it has run. The earnings page and the cap offer are built
 * together, and Refresh then activates exactly one of them. Texts created empty here are written
 * by Refresh or, for the offer, by OnClickIncease.
 */
namespace Marvoli.Game;

public sealed partial class PopupOfflineReward
{
    private Node Main_obj = null!;
    private Node Product_obj = null!;
    private Label OfflineTimeText = null!;
    private Bar OfflineRewardGuage = null!;
    private Label capText = null!;
    private Label MaxTimeText = null!;
    private Label OfflineRewardText = null!;
    private Label CurMaxTimeText = null!;
    private Label VipMaxTimeText = null!;
    private VipBanner VipBanner_obj = null!;

    public CandyButton GetReward_btn { get; private set; } = null!;
    public CandyButton AdReward_btn { get; private set; } = null!;
    public CandyButton Vip_btn { get; private set; } = null!;
    public CandyButton MaxGuageIncease_btn { get; private set; } = null!;
    public CandyButton Product_btn { get; private set; } = null!;
    public CandyButton Exit_btn { get; private set; } = null!;

    protected override Node Build(Theme theme) =>
        Kit.Dialog(theme, "str_offline_heading",
            NightShift(),
            Kit.Row(
                Kit.Icon("Offline_Hourglass", 64),
                Kit.Text("str_offline_time_away"),
                Kit.Spring(),
                OfflineTimeText = Kit.Text("", 46)).FillWidth(12),
            Main_obj = Earnings(theme),
            Product_obj = CapOffer(theme))
            .Closable(out closeBtn);

    /// <summary>
    /// One loop lasts 3 seconds. Robot, head and moon end in the pose they start in, so the loop
    /// shows no jump. The snore does jump, from 8 back to -16, but its fade is 0 at both ends,
    /// which hides it.
    /// </summary>
    private static Node NightShift()
    {
        var scene = new Rig(Config.GetCommonImg("Offline_NightShift")!);
        scene.Animator.Add("Sleep", new Clip(3, loop: true)
            .Squash(scene["robot"], (0, 1), (1.5, 1.04), (3, 1))
            .Rotate(scene["head"], (0, 0), (1.5, -5), (3, 0))
            .Rotate(scene["moon"], (0, -5), (1.5, 5), (3, -5))
            .MoveY(scene["snore"], (0, -16), (3, 8, Ease.Linear))
            .Fade(scene["snore"], (0, 0), (0.6, 1), (2.4, 1), (3, 0)));
        return new Node(scene.Scaled(1.07f)).Sized(0, 360).FillWidth();
    }

    /// <summary>
    /// Collect, ad and VIP buttons share one row. Refresh allows the ad button only without VIP and
    /// the VIP button only with it, so at most two of the three are up.
    /// </summary>
    private Column Earnings(Theme theme) => Kit.Column(
        new Row(16,
            OfflineRewardGuage = Kit.Bar(Palette.Violet, 0, 50).FillWidth().Outlined(),
            capText = Kit.Text("", 34),
            MaxGuageIncease_btn = Kit.IconButton(theme.Confirm, "Icon_Plus", 76)).FillWidth(12),
        MaxTimeText = Kit.Note("str_offline_cap_reached").NoWiderThan(790),
        Kit.Well(theme,
            Kit.Text("str_offline_earned", 34),
            Kit.Row(Kit.Icon(Config.GetCurrencyImg(Sys.User.MoneyID), 112), OfflineRewardText = Kit.Title("", 92))),
        Kit.Row(
            GetReward_btn = Kit.Button(theme.Confirm, "str_reward_collect").Wide(),
            AdReward_btn = AdDoubleButton(theme),
            Vip_btn = VipDoubleButton(theme)),
        VipBanner_obj = new VipBanner()).FillWidth();

    /// <summary>
    /// Product_btn gets no text here: OnClickIncease labels it with the store price, or with a
    /// localized text when PriceOf returns null.
    /// </summary>
    private Column CapOffer(Theme theme) => Kit.Column(
        Kit.Well(theme,
            Kit.Row(
                CurMaxTimeText = Kit.Title("", 72),
                Kit.RightArrow(72),
                VipMaxTimeText = Kit.Title("", 110).Colored(Palette.Gold).Pulsing()),
            Kit.Body("str_offline_offer", 34)).Padded(32),
        Kit.Row(
            Exit_btn = Kit.Button(theme.Quiet, "str_offline_offer_back").Wide(),
            Product_btn = Kit.Button(theme.Confirm).Wide())).FillWidth();
}

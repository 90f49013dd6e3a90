/*
 * Builds the dialog of the bubble's offer: the reward on a stage, the buttons and the VIP banner.
 * The texts and the reward's icon stay empty until Set fills them, and Build has to run before
 * OnCreate, which hooks up the buttons made here.
 */
namespace Marvoli.Game;

public sealed partial class PopupAdsCurrency
{
    private readonly Image RewardIcon = Kit.Icon(size: 220);
    private readonly Label RewardText = Kit.Title("", 76);
    private readonly Label rewardName = Kit.Text(size: 36);

    public CandyButton AdsBtn { get; private set; } = null!;
    public CandyButton CashBtn { get; private set; } = null!;
    public CandyButton GetVipBtn { get; private set; } = null!;
    public Button DimBtn { get; } = new() { Squashes = false };
    public VipBanner VipBanner { get; } = new("str_adfly_vip_offer");

    /// <summary>
    /// The gem price is written on the button itself, whose label starts out empty.
    /// </summary>
    private Label CashText => CashBtn.Label;

    protected override Node Build(Theme theme)
    {
        // Fills the dimmed area around the dialog, so that a tap outside can close the popup.
        Dim!.Add(DimBtn.Fill());
        return Kit.Dialog(theme, "str_adfly_title",
            Kit.Showcase(ShopKit.Sky, 460,
                Kit.Rays(800, Color.White).At(0, 70),
                new Image(Config.GetDynamicShop("Shop_Scene_Airmail")),
                RewardIcon.At(0, 76).Bobbing(8),
                new Column(-6, RewardText, rewardName).At(0, -118)),
            Kit.Row(
                CashBtn = Kit.Button(theme.Premium, "", Config.GetCurrencyImg(Config.CurrencyID.Cash))
                    .Captioned("str_adfly_double").TextSize(40).Sized(390, 136),
                AdsBtn = Kit.Button(theme.Ad, "str_reward_collect", Config.GetCommonImg("Icon_Ad")).Sized(390, 136),
                GetVipBtn = Kit.Button(theme.Premium, "str_reward_collect", Config.GetCommonImg("Icon_Crown")).Sized(390, 136)),
            VipBanner
        ).Closable(out closeBtn);
    }
}

namespace Marvoli.Game;

/// <summary>The invitation to become a VIP, beside a reward that an ad could double.</summary>
public sealed class VipBanner : CandyButton
{
    public VipBanner() : base(Palette.Violet, "str_reward_vip_offer", Config.GetCommonImg("Icon_Crown")) =>
        TextSize(34).Sized(804, 96);

    /// <summary>Runs when the VIP offer has closed.</summary>
    public Action? OnRefreshVipCheck { get; set; }
}

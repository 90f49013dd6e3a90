namespace Marvoli.Game;

/// <summary>The invitation to become a VIP, beside a reward that costs an ad.</summary>
public sealed class VipBanner : CandyButton
{
    public VipBanner(string text = "str_reward_vip_offer") : base(Palette.Violet, text, Config.GetCommonImg("Icon_Crown")) =>
        TextSize(34).Sized(804, 96).OnClick(govipClick);

    /// <summary>Leads to offline VIP instead.</summary>
    public bool offlineVip { get; init; }

    /// <summary>Runs when the VIP offer has closed.</summary>
    public Action? OnRefreshVipCheck { get; set; }

    private void govipClick() =>
        PopupVIP.Open(offlineVip ? ShopSystem.ShopOfflineVipTableIdx : ShopSystem.ShopVipTableIdx, OnRefreshVipCheck);
}
